namespace Platform.Ads;

/// <summary>
/// The SDK's global settings and its preset (default formats, manager identifiers, banner size), as the
/// application configures them.
/// </summary>
public sealed class MediationSettings
{
    private readonly Engine.EngineWorld world;
    private double lastInterstitialTime = double.NegativeInfinity;

    internal MediationSettings(Engine.EngineWorld world) => this.world = world;

    /// <summary>Formats a builder enables unless told otherwise.</summary>
    public AdFlags DefaultFormats { get; set; } = AdFlags.Banner | AdFlags.Interstitial | AdFlags.Rewarded | AdFlags.AppOpen;

    /// <summary>The manager identifiers of the preset; the first is the main one.</summary>
    public string[] ManagerIds { get; set; } = { "local.main" };

    /// <summary>The banner size a builder starts with; 0 makes no banner.</summary>
    public BannerSize BannerSize { get; set; } = BannerSize.Banner;

    public bool IsDebugMode { get; set; }

    /// <summary>Seconds between two banner refreshes.</summary>
    public int BannerRefreshInterval { get; set; } = 75;

    public bool IsMutedAdSounds { get; set; }

    public Audience TaggedAudience { get; set; } = Audience.NotChildren;

    public ConsentStatus UserConsent { get; set; } = ConsentStatus.Undefined;

    /// <summary>Lets an interstitial stand in for a rewarded video that would pay less.</summary>
    public bool AllowInterstitialAdsWhenVideoCostAreLower { get; set; }

    /// <summary>Minimum real seconds between two interstitials; a show inside it fails.</summary>
    public float InterstitialInterval { get; set; }

    /// <summary>Starts the interval anew, as if an interstitial had just closed.</summary>
    public void RestartInterstitialInterval() => lastInterstitialTime = world.Time.UnscaledTime;

    internal bool InterstitialIntervalPassed =>
        world.Time.UnscaledTime - lastInterstitialTime >= InterstitialInterval - 1e-9;
}
