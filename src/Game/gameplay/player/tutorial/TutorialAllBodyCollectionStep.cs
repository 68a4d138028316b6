/*
 * Lights the way to the exit for as long as this step runs. StartTutorialStep looks up the exit's
 * marker, the player and the player's body, subscribes to the body's two events and shows both
 * arrows. After that OnDropPart leads to HideArrow and OnAllBodyCollection to ShowArrow, until
 * EndTutorialStep or destruction removes the subscriptions. Awake has to run before the step
 * starts, because it creates the handlers.
 */
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// While the player wears all five parts, the compass and the exit's marker show the way out; a dropped part
/// hides both until the body is whole again. It never completes by itself.
/// </summary>
public class TutorialAllBodyCollectionStep : BaseTutorialStep
{
    internal Body _body;
    internal PlayerController _player;
    internal TutorialEndGamePortal _portalTutorial;

    private Action _showArrow;
    private Action _hideArrow;
    private Body _subscribed;

    protected override void Awake()
    {
        _showArrow = ShowArrow;
        _hideArrow = HideArrow;
    }

    public override void StartTutorialStep()
    {
        base.StartTutorialStep();
        // A second start without an end between would otherwise subscribe twice, or leave handlers
        // on an earlier body.
        Unsubscribe();
        _portalTutorial = FindObjectOfType<TutorialEndGamePortal>();
        var factory = ServiceLocator.Get<GameFactory>();
        _player = factory != null ? factory.PlayerController : null;
        _body = factory != null ? factory.PlayerBody : null;
        if (_body != null)
        {
            _body.OnAllBodyCollection += _showArrow;
            _body.OnDropPart += _hideArrow;
            _subscribed = _body;
        }
        // TutorialSystem starts this step from OnAllBodyCollection itself, so the arrows are shown
        // directly and not left to the next event.
        ShowArrow();
    }

    public override void EndTutorialStep()
    {
        base.EndTutorialStep();
        Unsubscribe();
        HideArrow();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void ShowArrow()
    {
        if (_portalTutorial != null)
            _portalTutorial.ShowArrow();
        var compas = Compas();
        if (compas == null)
            return;
        if (_portalTutorial != null)
            compas.SetTarget(_portalTutorial.Transform);
        compas.ShowArrow();
    }

    private void HideArrow()
    {
        if (_portalTutorial != null)
            _portalTutorial.HideArrow();
        var compas = Compas();
        if (compas != null)
            compas.HideArrow();
    }

    private void Unsubscribe()
    {
        if (ReferenceEquals(_subscribed, null))
            return;
        _subscribed.OnAllBodyCollection -= _showArrow;
        _subscribed.OnDropPart -= _hideArrow;
        _subscribed = null;
    }

    private WayCompasArrow Compas() => _player != null ? _player.Compas : null;
}
