/*
 * Gives popups a shared way to open and close, pairing each change of the panel with signals on
 * the bus. Construct must have supplied the bus before the first Show, FastShow, Hide or FastHide.
 * Show and Hide play a sound and animate through PanelAnimations, while the fast variants do
 * neither. Both ways of closing end in OnClosed, where a derived panel adds its own work.
 */
using Engine;
using Engine.Injection;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.Infrastructure.Factory;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Infrastructure.States;
using Game.Scripts.Signals;
using Game.Scripts.Sounds;

namespace Game.Scripts.UI;

/// <summary>
/// The base of every corral popup. Its object stays active: hidden means scaled to nothing with a
/// click-through backdrop. Opening and closing are announced on the world's signal bus (hide the HUD, lock
/// the camera, a panel is open); a close is announced once its animation has finished.
/// </summary>
public class BasePopupPanel : SceneComponent
{
    public const string OpenSound = "SFX_shop_click_open";
    public const string CloseSound = "SFX_close_window";
    public const float SoundVolume = 0.5f;

    public bool hideUiAfterShow = true;
    /// <summary>
    /// Independent of hideUiAfterShow: with that one true and this one false, the HUD is told to
    /// hide on opening and gets no signal to return on closing.
    /// </summary>
    public bool showUiAfterShow = true;
    public PanelAnimations animations;
    /// <summary>
    /// When true, the shared open and close sounds are skipped, leaving a derived panel to play its
    /// own.
    /// </summary>
    public bool customSound;

    protected ISendAnalyticsService SendAnalyticsService;
    protected ISceneLoaderService SceneLoaderService;
    protected IInventoryService InventoryService;
    protected IAssetProvider AssetProvider;
    protected IUiFactory UiFactory;
    protected IStaticDataService StaticDataService;
    protected IRandomService RandomService;
    protected SignalBus SignalBus;

    private Action _showCompleted;
    private Action _hidden;

    public event Action OnShowCompleted;

    public void Construct(ISceneLoaderService sceneLoaderService, IInventoryService inventoryService, IAssetProvider assetProvider,
        ISendAnalyticsService sendAnalyticsService, IUiFactory uiFactory, IStaticDataService staticDataService, IRandomService randomService, SignalBus signalBus)
    {
        SceneLoaderService = sceneLoaderService;
        InventoryService = inventoryService;
        AssetProvider = assetProvider;
        SendAnalyticsService = sendAnalyticsService;
        UiFactory = uiFactory;
        StaticDataService = staticDataService;
        RandomService = randomService;
        SignalBus = signalBus;
    }

    protected override void OnEnable()
    {
        // The delegate is kept in a field so that OnDisable removes the very instance added here.
        // It looks up OnShowCompleted when it fires, so subscribers who join after enabling are
        // still reached.
        _showCompleted ??= () => OnShowCompleted?.Invoke();
        animations.OnShowCompleted += _showCompleted;
    }

    protected override void OnDisable() => animations.OnShowCompleted -= _showCompleted;

    public virtual void Show()
    {
        // Starts the entrance from the hidden pose, even if the panel is already open or halfway
        // through an animation.
        animations.FastHide();
        if (!customSound) SoundsController.PlaySound(OpenSound).SetVolume(SoundVolume, 0f);
        AnnounceOpen();
        animations.ShowPanel();
    }

    /// <summary>
    /// Ends in the open pose at once; PanelAnimations raises its completion event only from the
    /// animated entrance, so OnShowCompleted does not fire here.
    /// </summary>
    public virtual void FastShow()
    {
        animations.FastHide();
        AnnounceOpen();
        animations.FastShow();
    }

    public virtual void Hide()
    {
        if (!customSound) SoundsController.PlaySound(CloseSound).SetVolume(SoundVolume, 0f);
        // Created once and reused, so repeated closings allocate no new delegate; the
        // announcements wait in it until the exit sequence completes.
        _hidden ??= OnHidden;
        animations.HidePanel(_hidden);
    }

    public virtual void FastHide()
    {
        // With no animation to wait for, the signals go out first, and OnClosed still runs last,
        // when the panel is already scaled to zero.
        AnnounceClosed();
        animations.FastHide();
        OnClosed();
    }

    /// <summary>Runs once the panel is hidden, after the closing announcements.</summary>
    protected virtual void OnClosed()
    {
    }

    private void OnHidden()
    {
        AnnounceClosed();
        OnClosed();
    }

    private void AnnounceOpen()
    {
        if (hideUiAfterShow) SignalBus.Fire(new HideUiSignal { IsHide = true });
        // True goes with opening and false with closing, so a subscriber should read the flag that
        // way round.
        SignalBus.Fire(new LockCameraSignal { IsInteractable = true });
        SignalBus.Fire(new OpenPanelSignal { IsOpen = true });
    }

    private void AnnounceClosed()
    {
        if (showUiAfterShow) SignalBus.Fire(new HideUiSignal { IsHide = false });
        SignalBus.Fire(new LockCameraSignal { IsInteractable = false });
        SignalBus.Fire(new OpenPanelSignal { IsOpen = false });
    }
}
