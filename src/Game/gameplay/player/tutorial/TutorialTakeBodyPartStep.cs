using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>Points the compass at the tutorial part and completes when the player takes it.</summary>
public class TutorialTakeBodyPartStep : BaseTutorialStep
{
    internal BodyPartOnGroundTutorial _tutorialBody;
    internal PlayerController _player;

    private Action _complited;

    public BodyPartOnGroundTutorial TutorialBody => _tutorialBody;

    protected override void Awake() => _complited = ComplitedStep;

    public override void StartTutorialStep()
    {
        base.StartTutorialStep();
        Unsubscribe();
        var factory = ServiceLocator.Get<GameFactory>();
        _tutorialBody = ServiceLocator.Get<BodyPartOnGroundTutorial>();
        if (_tutorialBody == null && factory != null)
            _tutorialBody = factory.CreateTutorialBodyPart() as BodyPartOnGroundTutorial;
        _player = factory != null ? factory.PlayerController : null;
        if (_tutorialBody == null)
        {
            Log.Warning("[TutorialTakeBodyPartStep] no tutorial part to point at");
            return;
        }
        _tutorialBody.ShowArrow();
        var compas = Compas();
        if (compas != null)
        {
            compas.SetTarget(_tutorialBody.Transform);
            compas.ShowArrow();
        }
        _tutorialBody.OnTakeBodyPart += _complited;
    }

    // A step cut short (the all-parts arrow took over) must not complete on a later pick-up, nor leave its
    // part marked beside the way to the exit.
    public override void EndTutorialStep()
    {
        base.EndTutorialStep();
        Unsubscribe();
        if (_tutorialBody != null)
            _tutorialBody.HideArrow();
        var compas = Compas();
        if (compas != null)
            compas.HideArrow();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!ReferenceEquals(_tutorialBody, null) && _complited != null)
            _tutorialBody.OnTakeBodyPart -= _complited;
    }

    private WayCompasArrow Compas() => _player != null ? _player.Compas : null;
}
