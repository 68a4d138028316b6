/*
 * Runs the ad formats of one manager: a loader each for interstitial, rewarded and app-open ads,
 * and a list of banner views that own their loaders. The runtime calls Advance each pass; it first
 * counts up to initialisation, then moves the loaders on. ShowAd spends a loaded ad and opens the
 * runtime's shared overlay with this manager as owner, and the overlay reports back through
 * IAdOverlayOwner. Loader and overlay reports become events by way of runtime.Post, which keeps
 * handlers out of the code that is still changing state.
 */
namespace Platform.Ads;

/// <summary>
/// One mediation manager: initialises a short while after it is built, keeps an ad of each enabled
/// format loaded and shows them on request. Every callback arrives on the main thread in a later loop
/// pass, never inside the call that caused it.
/// </summary>
public sealed class MediationManager : IAdLoaderOwner, IAdOverlayOwner
{
    public const string NotReadyError = "Ad not ready";
    public const string AlreadyShowingError = "Another fullscreen ad is on screen";
    public const string IntervalError = "Interval not yet passed";

    private readonly MediationRuntime runtime;
    private readonly AdLoader interstitial;
    private readonly AdLoader rewarded;
    private readonly AdLoader appOpen;
    private readonly List<AdView> views = new();
    /// <summary>
    /// Listeners waiting for initialisation; Initialize takes them and leaves null, and later
    /// listeners are answered from the stored configuration.
    /// </summary>
    private Action<InitialConfiguration> initListeners;
    /// <summary>
    /// Null until Initialize runs; IsInitialized is read from it, so assigning it is what switches
    /// the manager on.
    /// </summary>
    private InitialConfiguration configuration;
    private AdFlags enabled;
    private float initElapsed;

    /// <summary>
    /// Only sets things up: no load is requested here, since the formats wait for Initialize.
    /// </summary>
    internal MediationManager(MediationRuntime runtime, string managerId, AdFlags enabledFormats,
        Dictionary<string, string> extras, Action<InitialConfiguration> completionListener)
    {
        this.runtime = runtime;
        ManagerId = managerId;
        enabled = enabledFormats;
        MediationExtras = extras;
        initListeners = completionListener;
        interstitial = new AdLoader(runtime.Simulation, AdUnitType.Interstitial, this);
        rewarded = new AdLoader(runtime.Simulation, AdUnitType.Rewarded, this);
        appOpen = new AdLoader(runtime.Simulation, AdUnitType.AppOpen, this);
        raiseInterstitialLoaded = () => SdkEvent.Raise(OnInterstitialAdLoaded);
        raiseRewardedLoaded = () => SdkEvent.Raise(OnRewardedAdLoaded);
        raiseAppOpenLoaded = () => SdkEvent.Raise(OnAppOpenAdLoaded);
        raiseInterstitialClosed = () => SdkEvent.Raise(OnInterstitialAdClosed);
        raiseRewardedClosed = () => SdkEvent.Raise(OnRewardedAdClosed);
        raiseAppOpenClosed = () => SdkEvent.Raise(OnAppOpenAdClosed);
        raiseRewardedCompleted = () => SdkEvent.Raise(OnRewardedAdCompleted);
    }

    // Loads and closes come round every ad break for the whole session: their deliveries are made once.
    // Each reads its event when delivered, so a handler added in between is still called.
    private readonly Action raiseInterstitialLoaded, raiseRewardedLoaded, raiseAppOpenLoaded;
    private readonly Action raiseInterstitialClosed, raiseRewardedClosed, raiseAppOpenClosed, raiseRewardedCompleted;

    public string ManagerId { get; }

    public IReadOnlyDictionary<string, string> MediationExtras { get; }

    public bool IsInitialized => configuration != null;

    /// <summary>Whether the manager shows an ad by itself when the user comes back to the application.</summary>
    public bool IsAppReturnAdsEnabled { get; private set; }

    public IReadOnlyList<AdView> AdViews => views;

    public event Action OnInterstitialAdLoaded;
    public event Action<string> OnInterstitialAdFailedToLoad;
    public event Action<AdImpression> OnInterstitialAdImpression;
    public event Action<string> OnInterstitialAdFailedToShow;
    public event Action OnInterstitialAdClosed;

    public event Action OnRewardedAdLoaded;
    public event Action<string> OnRewardedAdFailedToLoad;
    public event Action<AdImpression> OnRewardedAdImpression;
    public event Action<string> OnRewardedAdFailedToShow;
    public event Action OnRewardedAdCompleted;
    public event Action OnRewardedAdClosed;

    public event Action OnAppOpenAdLoaded;
    public event Action<string> OnAppOpenAdFailedToLoad;
    public event Action<AdImpression> OnAppOpenAdImpression;
    public event Action<string> OnAppOpenAdFailedToShow;
    public event Action OnAppOpenAdClosed;

    public bool IsEnabledAd(AdUnitType format) => enabled.Has(format);

    /// <summary>
    /// Before initialisation this changes just the flag for the full-screen formats when switching
    /// on; Initialize reads the flags later and requests what is enabled then.
    /// </summary>
    public void SetEnableAd(AdUnitType format, bool on)
    {
        if (on) enabled |= format.ToFlag();
        else enabled &= ~format.ToFlag();
        if (format == AdUnitType.Banner)
        {
            // Views get false while the manager is uninitialised, even when switching on, so none
            // starts loading early; Initialize loads them.
            foreach (var view in views) view.OnFormatSwitched(on && IsInitialized);
            return;
        }
        var loader = Loader(format);
        if (!on) loader.Stop();
        else if (IsInitialized) loader.Request();
    }

    public bool IsReadyAd(AdUnitType format)
    {
        if (!IsInitialized || !IsEnabledAd(format)) return false;
        if (format == AdUnitType.Banner)
        {
            // One loaded view of whatever size is enough, and it need not be switched on.
            foreach (var view in views)
                if (view.IsReady) return true;
            return false;
        }
        return Loader(format).IsReady;
    }

    /// <summary>Asks for a load now; loads also start by themselves once the manager has initialised.</summary>
    public void LoadAd(AdUnitType format)
    {
        if (!IsInitialized || !IsEnabledAd(format)) return;
        if (format == AdUnitType.Banner)
        {
            foreach (var view in views) view.Load();
            return;
        }
        Loader(format).Request();
    }

    /// <summary>Shows a loaded full-screen ad; when it cannot, the format's failed-to-show callback follows.</summary>
    public void ShowAd(AdUnitType format)
    {
        // Banners are shown through AdView.SetActive; a call for one ends here without a
        // failed-to-show callback.
        if (format == AdUnitType.Banner) return;
        string error = ShowRefusal(format);
        if (error != null)
        {
            PostFailedToShow(format, error);
            return;
        }
        var simulation = runtime.Simulation.For(format);
        // Comes after the refusal checks, so a refused show leaves the loaded ad alone, but before
        // the ShowError test, so a scripted show failure spends the ad too.
        Loader(format).Consume();
        if (simulation.ShowError != null)
        {
            PostFailedToShow(format, simulation.ShowError);
            return;
        }
        // Passing this manager as owner is what brings OnAdWatched and OnAdClosed back here. The
        // overlay is visible from this call on, so a second ShowAd in the same pass is refused
        // with AlreadyShowingError.
        runtime.Overlay.Open(this, format, simulation, runtime.Simulation.AutoCloseWhenDone);
        var impression = new AdImpression(format, simulation.NetworkName, simulation.CreativeIdentifier, simulation.Revenue);
        switch (format)
        {
            case AdUnitType.Interstitial: runtime.Post(() => SdkEvent.Raise(OnInterstitialAdImpression, impression)); break;
            case AdUnitType.Rewarded: runtime.Post(() => SdkEvent.Raise(OnRewardedAdImpression, impression)); break;
            default: runtime.Post(() => SdkEvent.Raise(OnAppOpenAdImpression, impression)); break;
        }
    }

    public void SetAppReturnAdsEnabled(bool on) => IsAppReturnAdsEnabled = on;

    /// <summary>How many times the manager's debugger was opened.</summary>
    public int DebuggerOpened { get; private set; }

    /// <summary>The mediation debugger; the stand-in records and logs the opening.</summary>
    public void TryOpenDebugger()
    {
        DebuggerOpened++;
        Engine.Log.Info("[" + MediationSdk.ShortName + "] Debugger of " + ManagerId + " opened.");
    }

    /// <summary>The banner view of that size, made on first request.</summary>
    public AdView GetAdView(BannerSize size)
    {
        // Views are shared by size: two callers asking for the same size get the same object, and
        // the position or active state set by one applies to the other.
        foreach (var view in views)
            if (view.Size == size) return view;
        var made = new AdView(this, runtime, size);
        views.Add(made);
        // A view made before initialisation is picked up by Initialize; one made later has to
        // start its own load here.
        if (IsInitialized && IsEnabledAd(AdUnitType.Banner)) made.Load();
        return made;
    }

    /// <summary>Adds an initialisation listener; once initialised, the listener is answered on the next pass.</summary>
    public void AddInitListener(Action<InitialConfiguration> listener)
    {
        if (listener == null) return;
        if (IsInitialized)
        {
            var config = configuration;
            runtime.Post(() => SdkEvent.Raise(listener, config));
        }
        else initListeners += listener;
    }

    internal void Advance(float dt)
    {
        if (!IsInitialized)
        {
            // With InitSeconds at 0.5 and passes of 0.2 seconds the sum runs 0.2, 0.4, 0.6, so the
            // third pass initialises. The loaders are first advanced on the pass after that.
            initElapsed += dt;
            if (initElapsed >= runtime.Simulation.InitSeconds) Initialize();
            return;
        }
        interstitial.Advance(dt);
        rewarded.Advance(dt);
        appOpen.Advance(dt);
        for (int i = 0; i < views.Count; i++) views[i].Advance(dt);
    }

    /// <summary>The user came back to the application.</summary>
    internal void OnApplicationReturn()
    {
        // Tested here as well as in ShowAd so that a return under a visible ad passes quietly
        // instead of raising a failed-to-show callback. It also stops a second manager once the
        // first has opened its ad.
        if (!IsAppReturnAdsEnabled || runtime.Overlay.IsVisible) return;
        // App-open ads go first and ignore the interstitial interval. The interstitial is the
        // fallback, and its interval is checked beforehand for the same quiet result.
        if (IsReadyAd(AdUnitType.AppOpen)) ShowAd(AdUnitType.AppOpen);
        else if (IsReadyAd(AdUnitType.Interstitial) && runtime.Settings.InterstitialIntervalPassed) ShowAd(AdUnitType.Interstitial);
    }

    private void Initialize()
    {
        var settings = runtime.Settings;
        // Must be set before the views load, because AdView.Load does nothing while IsInitialized
        // is false. The consent status is the one held at this moment; a later answer does not
        // change this object.
        configuration = new InitialConfiguration(this, "US", runtime.Simulation.ConsentRequired, settings.UserConsent);
        if (IsEnabledAd(AdUnitType.Interstitial)) interstitial.Request();
        if (IsEnabledAd(AdUnitType.Rewarded)) rewarded.Request();
        if (IsEnabledAd(AdUnitType.AppOpen)) appOpen.Request();
        if (IsEnabledAd(AdUnitType.Banner))
            foreach (var view in views) view.Load();
        // Detached before posting, so each waiting listener is answered by this one delivery and a
        // listener added afterwards takes the other path in AddInitListener.
        var listeners = initListeners;
        initListeners = null;
        var config = configuration;
        runtime.Post(() => SdkEvent.Raise(listeners, config));
    }

    /// <summary>
    /// Returns null when the show may go ahead. The order decides which error is reported: a format
    /// that is disabled, uninitialised or not loaded gives NotReadyError even while another ad is
    /// on screen.
    /// </summary>
    private string ShowRefusal(AdUnitType format)
    {
        if (!IsReadyAd(format)) return NotReadyError;
        if (runtime.Overlay.IsVisible) return AlreadyShowingError;
        if (format == AdUnitType.Interstitial && !runtime.Settings.InterstitialIntervalPassed) return IntervalError;
        return null;
    }

    /// <summary>
    /// A banner would fall through to the app-open loader, so callers must deal with Banner before
    /// they come here.
    /// </summary>
    private AdLoader Loader(AdUnitType format) => format switch
    {
        AdUnitType.Interstitial => interstitial,
        AdUnitType.Rewarded => rewarded,
        _ => appOpen,
    };

    private void PostFailedToShow(AdUnitType format, string error)
    {
        switch (format)
        {
            case AdUnitType.Interstitial: runtime.Post(() => SdkEvent.Raise(OnInterstitialAdFailedToShow, error)); break;
            case AdUnitType.Rewarded: runtime.Post(() => SdkEvent.Raise(OnRewardedAdFailedToShow, error)); break;
            default: runtime.Post(() => SdkEvent.Raise(OnAppOpenAdFailedToShow, error)); break;
        }
    }

    /// <summary>
    /// Hears from the three full-screen loaders only; banner views are the owners of their own
    /// loaders.
    /// </summary>
    void IAdLoaderOwner.OnAdLoaded(AdUnitType format)
    {
        switch (format)
        {
            case AdUnitType.Interstitial: runtime.Post(raiseInterstitialLoaded); break;
            case AdUnitType.Rewarded: runtime.Post(raiseRewardedLoaded); break;
            default: runtime.Post(raiseAppOpenLoaded); break;
        }
    }

    /// <summary>
    /// The error text differs per failure, so these deliveries are made anew instead of being kept
    /// like the loaded ones.
    /// </summary>
    void IAdLoaderOwner.OnAdFailedToLoad(AdUnitType format, string error)
    {
        switch (format)
        {
            case AdUnitType.Interstitial: runtime.Post(() => SdkEvent.Raise(OnInterstitialAdFailedToLoad, error)); break;
            case AdUnitType.Rewarded: runtime.Post(() => SdkEvent.Raise(OnRewardedAdFailedToLoad, error)); break;
            default: runtime.Post(() => SdkEvent.Raise(OnAppOpenAdFailedToLoad, error)); break;
        }
    }

    void IAdOverlayOwner.OnAdWatched(AdUnitType format)
    {
        // The overlay reports watched before closed, so OnRewardedAdCompleted is delivered ahead
        // of OnRewardedAdClosed. After an early close only the closed event comes, which is how a
        // forfeited reward shows.
        if (format == AdUnitType.Rewarded) runtime.Post(raiseRewardedCompleted);
    }

    void IAdOverlayOwner.OnAdClosed(AdUnitType format, bool watched)
    {
        switch (format)
        {
            case AdUnitType.Interstitial:
                // The interval restarts when the ad closes, not when it opens, and at once rather
                // than at delivery, so a ShowAd made before the closed event arrives is already
                // judged by the new interval.
                runtime.Settings.RestartInterstitialInterval();
                runtime.Post(raiseInterstitialClosed);
                break;
            case AdUnitType.Rewarded: runtime.Post(raiseRewardedClosed); break;
            default: runtime.Post(raiseAppOpenClosed); break;
        }
    }
}
