namespace Game.Core;

/// <summary>Leaves a mode for the main menu through the reset.</summary>
public sealed class ReturnToMainMenuState : BaseGameState
{
    public ReturnToMainMenuState()
    {
    }

    public override int Id => GameStateIdentifierMap.ReturnToMainMenuState;

    public override void Enter(int from, int to)
    {
    }
}
