/*
 * Fronts the ads layer's small banner for the whole run, keeping the last position used and
 * whether the banner is up. Start launches a routine that raises the hidden event early and opens
 * the service for commands later. From then on the toggle, corner and static helpers lead to
 * ShowBanner or HideBanner, which call the ads layer first, then update the state, then raise the
 * event. Exceptions on that path are logged and go no further.
 */
using System.Collections;
using Engine;
using Game.Core;
using Platform.Ads;
using Vantor;

namespace Game.Services;

/// <summary>
/// The one banner front of the run: forces the ads layer's small banner on or off and raises its own shown and
/// hidden events. Refuses every command until it has settled, a little after it starts.
/// </summary>
public class BannerManager : SceneComponent, IBannerService
{
    public const float FirstHiddenDelay = 0.1f;
    public const float InitializeDelay = 2f;
    private const string Prefix = "[BannerManager] ";

    public static BannerManager Instance { get; private set; }

    // Set by the content.
    internal BannerPosition defaultPosition = BannerPosition.TopRight;
    internal bool showOnStart = true;
    internal bool enableDebugLogs = true;

    /// <summary>
    /// Set once the settling routine has run its waits, and not cleared again. ShowBanner and
    /// HideBanner both return early while it is false.
    /// </summary>
    private bool _isInitialized;
    private bool _isBannerVisible;
    /// <summary>
    /// The position ShowBanner falls back on when the caller gives none. Start overwrites it with
    /// defaultPosition, so a position set before Start is lost.
    /// </summary>
    private BannerPosition _currentPosition;

    public event Action OnBannerShown;
    public event Action OnBannerHidden;
    public event Action OnInitialize;

    public bool IsInitialized => _isInitialized;

    protected override void Awake()
    {
        // A second manager destroys its own scene object before it registers, so the locator and
        // Instance keep pointing at the first.
        if (Instance != null && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(SceneObject);
        ServiceLocator.SetService<IBannerService>(this);
    }

    protected override void Start()
    {
        _currentPosition = defaultPosition;
        InitializeBannerManager();
    }

    protected override void OnDestroy()
    {
        // A duplicate that was turned away in Awake must not hide the banner or clear the Instance
        // of the manager still in use.
        if (Instance != this) return;
        HideBanner();
        Instance = null;
    }

    /// <summary>Starts the settling again.</summary>
    public void InitializeBannerManager() => StartRoutine(Initialize());

    /// <summary>
    /// Commands open about 2.1 seconds after the start: 0.1 until the first hidden event, then 2
    /// more. On a repeated run _isInitialized stays true, so commands are still accepted during the
    /// waits, and both events are raised again.
    /// </summary>
    private IEnumerator Initialize()
    {
        yield return new WaitForSeconds(FirstHiddenDelay);
        // Raised directly, because HideBanner would still refuse here. Listeners can take their
        // layout without a banner before the first one shows.
        OnBannerHidden?.Invoke();
        yield return new WaitForSeconds(InitializeDelay);
        // Must come before OnInitialize and ShowDefaultBanner, since both a listener's command and
        // the default banner would otherwise be refused.
        _isInitialized = true;
        OnInitialize?.Invoke();
        Write("BannerManager initialized successfully");
        if (showOnStart) ShowDefaultBanner();
    }

    public void ShowDefaultBanner() => ShowBanner(defaultPosition);

    public void ShowBanner(BannerPosition? position = null)
    {
        if (!_isInitialized)
        {
            Write("BannerManager not initialized yet");
            return;
        }
        var at = position ?? _currentPosition;
        try
        {
            AdsManager.ShowSmallBanner(at);
            // State changes only after the ads call has returned, so a throwing call leaves the
            // old visibility and position. It also precedes the event, so a listener asking
            // IsBannerVisible gets true.
            _isBannerVisible = true;
            _currentPosition = at;
            Write(string.Format("Banner shown at position: {0}", at));
            OnBannerShown?.Invoke();
        }
        catch (Exception e)
        {
            Write("Error showing banner: " + e.Message);
        }
    }

    public void HideBanner()
    {
        if (!_isInitialized)
        {
            Write("BannerManager not initialized yet");
            return;
        }
        try
        {
            // There is no test for a banner that is already hidden: the ads call and the hidden
            // event are repeated each time.
            AdsManager.HideSmallBanner();
            _isBannerVisible = false;
            Write("Banner hidden");
            OnBannerHidden?.Invoke();
        }
        catch (Exception e)
        {
            Write("Error hiding banner: " + e.Message);
        }
    }

    public void ShowBannerTopLeft() => ShowBanner(BannerPosition.TopLeft);

    public void ShowBannerTopRight() => ShowBanner(BannerPosition.TopRight);

    public void ShowBannerTopCenter() => ShowBanner(BannerPosition.TopCenter);

    public void ToggleBanner()
    {
        if (_isBannerVisible) HideBanner();
        else ShowBanner();
    }

    public void SetBannerPosition(BannerPosition newPosition)
    {
        // A visible banner is moved by showing it again, which raises OnBannerShown once more. A
        // hidden one only has its position stored for the next ShowBanner without an argument.
        if (_isBannerVisible)
        {
            ShowBanner(newPosition);
            return;
        }
        _currentPosition = newPosition;
        Write(string.Format("Banner position set to: {0} (will be applied when shown)", newPosition));
    }

    public bool IsBannerVisible() => _isBannerVisible;

    public BannerPosition GetCurrentPosition() => _currentPosition;

    public static void ShowBannerStatic(BannerPosition position)
    {
        if (Instance == null)
        {
            // Goes straight to the log, so this warning appears even with enableDebugLogs off.
            Log.Warning(Prefix + "Instance not found. Create BannerManager on scene first.");
            return;
        }
        Instance.ShowBanner(position);
    }

    public static void HideBannerStatic()
    {
        if (Instance == null)
        {
            Log.Warning(Prefix + "Instance not found. Create BannerManager on scene first.");
            return;
        }
        Instance.HideBanner();
    }

    private void Write(string line)
    {
        if (enableDebugLogs) Log.Info(Prefix + line);
    }
}
