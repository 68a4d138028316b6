using System.Numerics;

namespace Engine.Characters;

/// <summary>
/// Base of a character's AI: the brain calls <see cref="EnterBehaviour"/> when the behaviour becomes
/// active and <see cref="UpdateBehaviour"/> in every tick of the character's state machine. The behaviour
/// steers by setting actions, chiefly <see cref="SetMovementAction"/> with a world direction.
/// </summary>
public abstract class CharacterAIBehaviour : SceneComponent
{
    private CharacterActor _actor;
    private CharacterBrain _brain;
    private CharacterStateController _controller;

    public CharacterActor CharacterActor
    {
        get
        {
            if (_actor == null) _actor = CharacterParts.Find<CharacterActor>(this);
            return _actor;
        }
    }

    public CharacterBrain CharacterBrain
    {
        get
        {
            if (_brain == null) _brain = CharacterParts.Find<CharacterBrain>(this);
            return _brain;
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

    /// <summary>The actions this behaviour sets (its brain's).</summary>
    protected CharacterActions CharacterActions
    {
        get
        {
            var brain = CharacterBrain;
            return brain == null ? Detached : brain.CharacterActions;
        }
    }

    private static readonly CharacterActions Detached = new();

    public virtual void EnterBehaviour(float dt)
    {
    }

    public abstract void UpdateBehaviour(float dt);

    public virtual void ExitBehaviour(float dt)
    {
    }

    /// <summary>Moves the character along a world direction (its length, up to 1, scales the speed).</summary>
    protected void SetMovementAction(Vector3 direction)
    {
        var controller = CharacterStateController;
        var value = controller == null ? new Vector2(direction.X, direction.Z) : controller.ToMovementAction(direction);
        CharacterActions.SetMovement(value);
    }

    /// <summary>Releases every action of the character.</summary>
    protected void ResetAllActions() => CharacterActions.Reset();
}
