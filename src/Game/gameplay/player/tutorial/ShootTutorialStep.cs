/*
 * Runs the shooting lesson between StartTutorialStep and Stop, which undoes what the start put in
 * place. A PlayerShootEvent only raises the completion event inherited from the base step; whoever
 * runs the tutorial then calls EndTutorialStep. Both that call and Cancel lead to Stop, and differ
 * in whether analytics hears of it. The ads manager, overlay and finger are kept in fields from
 * start to stop.
 */
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Services;

namespace Game.Gameplay.Player;

/// <summary>
/// The shoot tutorial: the round holds still (ad countdown, weapon timer, bots, cataclysms and weapon places
/// pause), an overlay and a pulsing finger point at the ability button, and the player's first shot, hit or
/// miss, completes it.
/// </summary>
public class ShootTutorialStep : BaseTutorialStep
{
    public const string EventComplete = "tutor_shoot_complete";

    internal TouchFinger _touchFinger;
    internal UIFactory _uiFactory;

    private Action<IEventBusEvent> _onShoot;
    /// <summary>
    /// Guards the subscription, so a repeated start adds no second listener and a repeated stop
    /// removes nothing twice.
    /// </summary>
    private bool _listensToShots;
    private CountdownAdsManager _adsManager;
    private SceneObject _overlay;

    protected override void Awake() => _onShoot = ComplitedStep;

    public TouchFinger Finger => _touchFinger;

    public override void StartTutorialStep()
    {
        base.StartTutorialStep();
        var factory = ServiceLocator.Get<GameFactory>();
        _uiFactory = ServiceLocator.Get<UIFactory>();
        // Kept so that Stop resumes the very manager that was paused here.
        _adsManager = factory != null ? factory.CountdownAdsManager : null;
        if (_adsManager != null)
            _adsManager.Stop();
        var button = AbilityButton();
        if (button != null)
            button.StopTimer();
        EventBus.Execute(new EventStartShootTutorial());
        if (!_listensToShots)
        {
            EventBus.AddListener<PlayerShootEvent>(_onShoot);
            _listensToShots = true;
        }
        _overlay = _uiFactory != null ? _uiFactory.GetTutorialShootWindow() : null;
        if (_overlay != null)
            _overlay.SetActive(true);
        // Without an ability button the step still runs, with its listener and overlay in place;
        // only the button and finger work is skipped.
        if (button == null)
            return;
        button.SceneObject.SetActive(true);
        _touchFinger = _uiFactory != null ? _uiFactory.GetTouchFinger(button.Transform) : null;
        button.ResetCD();
        if (_touchFinger == null)
            return;
        // Local zero puts the finger at its parent's origin before its animation starts.
        _touchFinger.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _touchFinger.StartFinger();
    }

    /// <summary>
    /// Adapts the bus signature to the base method; the event's content is not read, so a miss
    /// counts as much as a hit.
    /// </summary>
    public void ComplitedStep(IEventBusEvent _) => ComplitedStep();

    public override void EndTutorialStep() => Stop(report: true);

    /// <summary>Ends a step the player never finished (the round was left): everything resumes, nothing is reported.</summary>
    public void Cancel()
    {
        // Makes a cancel after a normal end harmless: without this check the end event would go
        // out a second time.
        if (IsRunning)
            Stop(report: false);
    }

    private void Stop(bool report)
    {
        // Must be the base version, because this class's own override calls Stop and would recurse
        // without end.
        base.EndTutorialStep();
        var button = AbilityButton();
        if (button != null)
            button.ContinueTimer();
        if (_adsManager != null)
            _adsManager.Continue();
        EventBus.Execute(new EventEndShotTutorial());
        if (report)
        {
            var analytics = ServiceLocator.Get<GameAnalyticService>();
            if (analytics != null)
                analytics.NewDesignEvent(EventComplete);
        }
        if (_touchFinger != null)
            Destroy(_touchFinger.SceneObject);
        // Cleared so Finger no longer hands out the destroyed object.
        _touchFinger = null;
        StopListening();
        if (_overlay != null)
            _overlay.SetActive(false);
    }

    /// <summary>
    /// Covers a step destroyed while still listening; after Stop the flag is already false and
    /// nothing happens.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_listensToShots)
            return;
        EventBus.RemoveListener<PlayerShootEvent>(_onShoot);
        _listensToShots = false;
    }

    private static CooldownButton AbilityButton()
    {
        var input = ServiceLocator.Get<WebInputService>();
        if (input == null || input.MobileButtons == null)
            return null;
        var button = input.GetAbilityButton();
        return button != null ? button : null;
    }
}
