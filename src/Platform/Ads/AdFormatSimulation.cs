namespace Platform.Ads;

/// <summary>
/// How the stand-in serves one format: whether networks fill, how loads and shows fail, how long things
/// take. Changes apply from the next load or show on.
/// </summary>
public sealed class AdFormatSimulation
{
    public const string NoFillError = "No Fill";

    internal AdFormatSimulation(float displaySeconds, float closableAfterSeconds)
    {
        DisplaySeconds = displaySeconds;
        ClosableAfterSeconds = closableAfterSeconds;
    }

    /// <summary>False: every load ends in "No Fill".</summary>
    public bool Fill { get; set; } = true;

    /// <summary>Not null: every load fails with this error (a network failure rather than an empty auction).</summary>
    public string LoadError { get; set; }

    /// <summary>Not null: every show of a loaded ad fails with this error.</summary>
    public string ShowError { get; set; }

    /// <summary>Real seconds a load takes; a load longer than the SDK's load timeout fails with "Timeout".</summary>
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>Real seconds the ad runs on screen before it has been watched.</summary>
    public float DisplaySeconds { get; set; }

    /// <summary>Real seconds from the start of the ad until the close button appears.</summary>
    public float ClosableAfterSeconds { get; set; }

    public string NetworkName { get; set; } = "LocalNetwork";

    /// <summary>Empty: the network gives no creative identifier.</summary>
    public string CreativeIdentifier { get; set; } = string.Empty;

    public double Revenue { get; set; } = 0.001;
}
