/*
 * Joins one banner size of a manager to its own AdLoader and works out the rectangle the banner
 * takes in screen pixels. The manager drives it through Load, OnFormatSwitched and Advance; the
 * loader answers through IAdLoaderOwner, and the events go out through runtime.Post, so handlers
 * run when the runtime delivers its queue. An impression needs both a loaded banner and
 * SetActive(true), in either order, so both paths end in ReportImpressionIfShown.
 */
namespace Platform.Ads;

/// <summary>
/// A banner view of one size. It loads once its manager has initialised with banners enabled, and is on
/// screen while it is switched on and loaded. Its impression callback comes once per loaded banner,
/// the first time that banner is on screen.
/// </summary>
public sealed class AdView : IAdLoaderOwner
{
    private readonly MediationRuntime runtime;
    private readonly AdLoader loader;
    /// <summary>
    /// Set when the current banner's impression is posted and cleared by the next load, so hiding
    /// and showing the same banner does not count twice.
    /// </summary>
    private bool impressed;

    internal AdView(MediationManager manager, MediationRuntime runtime, BannerSize size)
    {
        Manager = manager;
        this.runtime = runtime;
        Size = size;
        loader = new AdLoader(runtime.Simulation, AdUnitType.Banner, this);
    }

    public MediationManager Manager { get; }

    public BannerSize Size { get; }

    public BannerPosition Position { get; set; } = BannerPosition.BottomCenter;

    public bool IsActive { get; private set; }

    public bool IsReady => loader.IsReady;

    /// <summary>What a renderer draws: switched on and loaded.</summary>
    public bool IsShowing => IsActive && IsReady;

    public int WidthInPixels => Size switch
    {
        BannerSize.Leaderboard => Dp(728),
        BannerSize.MediumRectangle => Dp(300),
        BannerSize.AdaptiveBanner or BannerSize.SmartBanner or BannerSize.AdaptiveFullWidth => Engine.Screen.Width,
        _ => Dp(320),
    };

    /// <summary>
    /// The adaptive and smart sizes take the full screen width but keep the default height of 50
    /// dp.
    /// </summary>
    public int HeightInPixels => Size switch
    {
        BannerSize.Leaderboard => Dp(90),
        BannerSize.MediumRectangle => Dp(250),
        BannerSize.ThinBanner => Dp(32),
        _ => Dp(50),
    };

    /// <summary>Left edge in screen pixels.</summary>
    public int ScreenX => Column switch
    {
        0 => 0,
        1 => (Engine.Screen.Width - WidthInPixels) / 2,
        _ => Engine.Screen.Width - WidthInPixels,
    };

    /// <summary>Top edge in screen pixels, counted from the top of the screen.</summary>
    public int ScreenY => Position switch
    {
        BannerPosition.TopCenter or BannerPosition.TopLeft or BannerPosition.TopRight => 0,
        BannerPosition.MiddleCenter or BannerPosition.MiddleLeft or BannerPosition.MiddleRight => (Engine.Screen.Height - HeightInPixels) / 2,
        _ => Engine.Screen.Height - HeightInPixels,
    };

    public event Action<AdView> OnLoaded;
    public event Action<AdView, string> OnFailed;
    public event Action<AdView, AdImpression> OnImpression;

    public void SetActive(bool active)
    {
        IsActive = active;
        ReportImpressionIfShown();
    }

    public void Load()
    {
        // A call before initialisation is dropped, not remembered; the manager's Initialize calls
        // Load again for each view it holds.
        if (Manager.IsInitialized && Manager.IsEnabledAd(AdUnitType.Banner)) loader.Request();
    }

    internal void OnFormatSwitched(bool on)
    {
        if (on) loader.Request();
        else loader.Stop();
    }

    internal void Advance(float dt) => loader.Advance(dt);

    /// <summary>
    /// Undefined falls to the centre column here and to the bottom edge in ScreenY, so it lands
    /// where BottomCenter does.
    /// </summary>
    private int Column => Position switch
    {
        BannerPosition.TopLeft or BannerPosition.BottomLeft or BannerPosition.MiddleLeft => 0,
        BannerPosition.TopRight or BannerPosition.BottomRight or BannerPosition.MiddleRight => 2,
        _ => 1,
    };

    /// <summary>
    /// The scale is dpi / 160 but at least 1: at 320 dpi, 50 becomes 100 pixels; at 120 dpi it
    /// stays 50.
    /// </summary>
    private static int Dp(int dp) => (int)MathF.Round(dp * Math.Max(1f, Engine.Screen.Dpi / 160f));

    private void ReportImpressionIfShown()
    {
        if (impressed || !IsShowing) return;
        impressed = true;
        var sim = runtime.Simulation.Banner;
        var impression = new AdImpression(AdUnitType.Banner, sim.NetworkName, sim.CreativeIdentifier, sim.Revenue);
        runtime.Post(() => SdkEvent.Raise(OnImpression, this, impression));
    }

    void IAdLoaderOwner.OnAdLoaded(AdUnitType format)
    {
        // Cleared before the report below, which would otherwise skip the new banner. OnLoaded is
        // posted first, so it is delivered ahead of the impression.
        impressed = false;
        runtime.Post(() => SdkEvent.Raise(OnLoaded, this));
        ReportImpressionIfShown();
    }

    void IAdLoaderOwner.OnAdFailedToLoad(AdUnitType format, string error) =>
        runtime.Post(() => SdkEvent.Raise(OnFailed, this, error));
}
