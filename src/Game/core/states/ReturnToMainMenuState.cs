namespace Game.Core;

/// <summary>Leaves a mode for the main menu: it only commands the reset, which, seeing where it came from, goes to the menu.</summary>
public sealed class ReturnToMainMenuState : BaseGameState
{
    public ReturnToMainMenuState()
    {
    }

    public override int Id => GameStateIdentifierMap.ReturnToMainMenuState;

    public override void Enter(int from, int to)
    {
        var machine = ServiceLocator.Get<GameStateMachine>()
            ?? throw new InvalidOperationException("GameStateMachine is not registered");
        machine.Command(GameStateIdentifierMap.ResetState);
    }
}
