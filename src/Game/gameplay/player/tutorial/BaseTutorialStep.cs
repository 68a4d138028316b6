using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// One step of a tutorial, on an object of its own below the tutorial. The tutorial starts and ends it;
/// the step says when the player has done what it asks.
/// </summary>
public abstract class BaseTutorialStep : SceneComponent
{
    internal int _indexStep;

    private bool _isRunning;

    public event Action OnComplitedStep;

    /// <summary>Started and not ended since.</summary>
    public bool IsRunning => _isRunning;

    public virtual void StartTutorialStep() => _isRunning = true;

    public virtual void EndTutorialStep() => _isRunning = false;

    public void ComplitedStep() => EventDispatch.Raise(OnComplitedStep, nameof(OnComplitedStep));
}
