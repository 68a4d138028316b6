/*
 * Decides when the BannerManager shows or hides its banner. Awake subscribes to window events and
 * the manager's initialisation, and Start runs RemoteStep at once or when the remote configuration
 * has loaded. Only an allowed configuration gives RemoteStep reason to fetch the state machine,
 * and until then Update does nothing. After that, state changes seen in Update and windows closing
 * lead to TryShowBanner, while an opening window or the main menu hides the banner. StopBanner and
 * OnDisable end the subscriptions.
 */
using Engine;
using Game.Core;
using Game.UI.Windows;
using Vantor;

namespace Game.Services;

/// <summary>
/// The small banner's policy: it shows only while one of the four play states runs, only when the remote key
/// ShowBanner allows it and the additional formats are on, and never while a window is open. The first
/// controller made is the one ad breaks hand the banner back to.
/// </summary>
public class BannerController : SceneComponent
{
    /// <summary>
    /// Stands for all four play states at once, so going from one of them to another is no change
    /// for Update and leaves the banner as it is.
    /// </summary>
    public const int PlayMarker = -2;

    public static BannerController Instance { get; private set; }

    // Set by the content.
    internal BannerManager _bannerManager;

    private List<Window> _openWindows;
    private bool _configInit;
    private int _currentGameState = -1;
    private GameStateMachine _gameStateMachine;
    private bool _followsWindows;
    private bool _waitsForRemote;

    /// <summary>
    /// The delegates are made once in Awake, so subscribing and unsubscribing use the same objects.
    /// </summary>
    private Action<Window> onWindowOpen;
    private Action<Window> onWindowClosed;
    private Action onManagerInitialized;
    private Action onRemoteLoaded;

    public int CurrentGameState => _currentGameState;

    public bool ConfigInit => _configInit;

    public int OpenWindowCount => _openWindows.Count;

    protected override void Awake()
    {
        _openWindows = new List<Window>();
        onWindowOpen = OnWindowOpen;
        onWindowClosed = OnWindowClosed;
        onManagerInitialized = OnManagerInitialized;
        onRemoteLoaded = RemoteStep;
        Window.OnAnyWindowOpen += onWindowOpen;
        Window.OnAnyWindowClosed += onWindowClosed;
        _followsWindows = true;
        if (_bannerManager != null) _bannerManager.OnInitialize += onManagerInitialized;
        // The first controller keeps the place; a later one works without becoming Instance.
        if (Instance == null) Instance = this;
    }

    protected override void Start()
    {
        if (ZEZConfigManager.RemoteLoadingDone)
        {
            RemoteStep();
            return;
        }
        _waitsForRemote = true;
        ZEZConfigManager.OnRemoteLoadingDone += onRemoteLoaded;
    }

    protected override void OnDisable()
    {
        Unfollow();
        if (_waitsForRemote)
        {
            _waitsForRemote = false;
            ZEZConfigManager.OnRemoteLoadingDone -= onRemoteLoaded;
        }
    }

    protected override void OnDestroy()
    {
        // Only the controller that holds the place clears it, so destroying a second one leaves
        // Instance intact.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    private void RemoteStep()
    {
        // Set only when Start had to wait. Unsubscribing here makes this step run once, even if
        // loading is announced again.
        if (_waitsForRemote)
        {
            _waitsForRemote = false;
            ZEZConfigManager.OnRemoteLoadingDone -= onRemoteLoaded;
        }
        var manager = ServiceLocator.Get<ZEZConfigManager>();
        var record = manager != null ? manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.ShowBanner) : null;
        // A missing manager or a missing record counts as not allowed.
        _configInit = record != null && record.value;
        Log.Info("::: BannerController >> [ " + (record != null ? "Loaded" : "NULL") + " ] >> " + (_configInit ? "True" : "False"));
        if (!_configInit)
        {
            StopBanner();
            return;
        }
        _gameStateMachine = ServiceLocator.Get<GameStateMachine>();
        TryShowBanner();
    }

    protected override void Update()
    {
        if (_gameStateMachine == null) return;
        // The first pass maps from -1, so a play state that was already running when the
        // configuration arrived still counts as a change and gets its banner.
        int mapped = Map(_gameStateMachine.CurrentStateId, _currentGameState);
        if (mapped == _currentGameState) return;
        _currentGameState = mapped;
        if (mapped == GameStateIdentifierMap.MainManuState) Hide();
        else TryShowBanner();
    }

    /// <summary>The play marker for the four play states, the main menu as itself; any other state leaves <paramref name="current"/>.</summary>
    public static int Map(int stateId, int current)
    {
        if (stateId == GameStateIdentifierMap.MainManuState) return stateId;
        if (stateId == GameStateIdentifierMap.PhaseOneInProgressState || stateId == GameStateIdentifierMap.PhaseTwoInProgressState
            || stateId == GameStateIdentifierMap.RedGreenInProgressState || stateId == GameStateIdentifierMap.BabyPhaseInProgressState)
            return PlayMarker;
        // A state outside the five named ones changes nothing: entered from play it keeps the
        // marker and the banner, entered from the main menu it stays without one.
        return current;
    }

    public void TryShowBanner()
    {
        if (!AdsManager.IsAdsEnabled())
        {
            // Windows are still followed, so that once the formats come back the banner does not show
            // over a window that opened meanwhile.
            Hide();
            return;
        }
        if (_openWindows.Count == 0 && _currentGameState == PlayMarker && _configInit) Show();
    }

    /// <summary>
    /// Nothing subscribes again after this, so window events no longer reach the controller.
    /// </summary>
    public void StopBanner()
    {
        Hide();
        Unfollow();
    }

    private void OnManagerInitialized()
    {
        if (_bannerManager != null) _bannerManager.OnInitialize -= onManagerInitialized;
        // _configInit needs no test here: the state becomes PlayMarker only in Update, which waits
        // for the state machine that RemoteStep fetches after the configuration allowed the
        // banner.
        if (_openWindows.Count == 0 && _currentGameState == PlayMarker) Show();
    }

    private void OnWindowOpen(Window window)
    {
        // Entries that have become null are dropped, as they would keep the count above zero and
        // the banner away.
        _openWindows.RemoveAll(static w => w == null);
        // A window announced twice is listed once, so a single close is enough to release it.
        if (!_openWindows.Contains(window)) _openWindows.Add(window);
        if (_bannerManager != null && _bannerManager.IsBannerVisible()) _bannerManager.HideBanner();
    }

    private void OnWindowClosed(Window window)
    {
        // A window that was not listed, such as one opened before Awake, changes nothing. With two
        // windows open, closing the first leaves a count of 1 and no banner; closing the second
        // lets TryShowBanner show it.
        if (!_openWindows.Remove(window)) return;
        TryShowBanner();
    }

    private void Unfollow()
    {
        // The flag lets StopBanner and a later OnDisable both call this, with the window events
        // released only once.
        if (_followsWindows)
        {
            _followsWindows = false;
            Window.OnAnyWindowOpen -= onWindowOpen;
            Window.OnAnyWindowClosed -= onWindowClosed;
        }
        if (_bannerManager != null) _bannerManager.OnInitialize -= onManagerInitialized;
    }

    private void Show()
    {
        if (_bannerManager != null) _bannerManager.ShowBanner();
    }

    private void Hide()
    {
        if (_bannerManager != null) _bannerManager.HideBanner();
    }
}
