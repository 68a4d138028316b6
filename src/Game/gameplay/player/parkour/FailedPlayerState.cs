using Engine.Characters;

namespace Game.Gameplay.Player;

/// <summary>The actor's state while the player lies failed: it neither moves by itself nor lands.</summary>
public class FailedPlayerState : CharacterState
{
    public override void EnterBehaviour(float dt, CharacterState fromState)
    {
        CharacterActor.IsKinematic = true;
        CharacterActor.AlwaysNotGrounded = true;
    }

    public override void ExitBehaviour(float dt, CharacterState toState)
    {
        CharacterActor.IsKinematic = false;
        CharacterActor.AlwaysNotGrounded = false;
    }
}
