namespace Game.Core;

/// <summary>Clears a finished round and goes on to the main menu or the same mode.</summary>
public sealed class ResetState : BaseGameState
{
    public ResetState()
    {
    }

    public override int Id => GameStateIdentifierMap.ResetState;

    public override void Enter(int from, int to)
    {
    }
}
