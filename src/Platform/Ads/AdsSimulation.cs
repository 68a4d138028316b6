namespace Platform.Ads;

/// <summary>The stand-in's knobs for one run: latencies, fill and failures per format, scripted answers.</summary>
public sealed class AdsSimulation
{
    /// <summary>Real seconds from building a manager to its initialisation callback.</summary>
    public float InitSeconds { get; set; } = 0.5f;

    /// <summary>A load that has not finished after this many real seconds fails with "Timeout".</summary>
    public float LoadTimeoutSeconds { get; set; } = 30f;

    /// <summary>Real seconds between a failed load and the next attempt.</summary>
    public float RetrySeconds { get; set; } = 5f;

    /// <summary>True: a watched ad closes by itself at the end of its countdown. False: the close button must be pressed.</summary>
    public bool AutoCloseWhenDone { get; set; } = true;

    /// <summary>Not null: building a manager throws it (a broken SDK set-up).</summary>
    public Exception BuildError { get; set; }

    /// <summary>Whether the device's region asks for the consent question, as the initialisation reports it.</summary>
    public bool ConsentRequired { get; set; }

    /// <summary>The answer the consent question gets when it is asked.</summary>
    public ConsentStatus ConsentAnswer { get; set; } = ConsentStatus.Accepted;

    public AdFormatSimulation Banner { get; } = new(0f, 0f);

    public AdFormatSimulation Interstitial { get; } = new(5f, 3f);

    /// <summary>Rewarded ads can be closed at any time; closing before the end forfeits the reward.</summary>
    public AdFormatSimulation Rewarded { get; } = new(10f, 0f);

    public AdFormatSimulation AppOpen { get; } = new(4f, 2f);

    public AdFormatSimulation For(AdUnitType format) => format switch
    {
        AdUnitType.Banner => Banner,
        AdUnitType.Interstitial => Interstitial,
        AdUnitType.Rewarded => Rewarded,
        _ => AppOpen,
    };
}
