namespace Engine.Characters;

/// <summary>
/// One state of a character's state machine (normal movement, a fall, a climb...). The state controller
/// calls <see cref="UpdateBehaviour"/> in every tick while this is the current, enabled state, and the
/// enter and exit hooks on transitions.
/// </summary>
public abstract class CharacterState : SceneComponent
{
    private CharacterActor _actor;
    private CharacterStateController _controller;

    public CharacterActor CharacterActor
    {
        get
        {
            if (_actor == null) _actor = CharacterParts.Find<CharacterActor>(this);
            return _actor;
        }
    }

    public CharacterStateController CharacterStateController
    {
        get
        {
            if (_controller == null) _controller = CharacterParts.Find<CharacterStateController>(this);
            return _controller;
        }
    }

    /// <summary>The actions the state reads (the character brain's).</summary>
    public CharacterActions CharacterActions
    {
        get
        {
            var c = CharacterStateController;
            return c == null ? _fallback : c.CharacterBrain.CharacterActions;
        }
    }

    private readonly CharacterActions _fallback = new();

    public bool IsCurrentState
    {
        get
        {
            var c = CharacterStateController;
            return c != null && ReferenceEquals(c.CurrentState, this);
        }
    }

    /// <summary>Whether the machine may enter this state from <paramref name="fromState"/>.</summary>
    public virtual bool CheckEnterTransition(CharacterState fromState) => true;

    /// <summary>Called each tick on the current state to queue its own way out.</summary>
    public virtual void CheckExitTransition()
    {
    }

    public virtual void EnterBehaviour(float dt, CharacterState fromState)
    {
    }

    public virtual void ExitBehaviour(float dt, CharacterState toState)
    {
    }

    public virtual void UpdateBehaviour(float dt)
    {
    }

    /// <summary>Inside the physics step, just before the actor moves.</summary>
    public virtual void PreCharacterSimulation(float dt)
    {
    }

    /// <summary>Inside the physics step, just after the actor moved.</summary>
    public virtual void PostCharacterSimulation(float dt)
    {
    }
}
