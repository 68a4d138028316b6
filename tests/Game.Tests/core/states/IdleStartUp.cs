using Game.Core;

namespace Game.Tests.Core.States;

/// <summary>
/// For fixtures that build one service themselves on top of the booted game: swaps the start-up state for
/// one that does nothing, so the real start-up does not make a second copy of the service under test.
/// Call it after the first scene is built and before the first frame runs.
/// </summary>
internal sealed class IdleStartUp : BaseGameState
{
    public override int Id => GameStateIdentifierMap.InitServicesState;

    public override void Enter(int from, int to)
    {
    }

    public static void Install()
    {
        var machine = ServiceLocator.Get<GameStateMachine>()
            ?? throw new InvalidOperationException("Install after the first scene has built the game root");
        machine.AddState(GameStateIdentifierMap.InitServicesState, new IdleStartUp());
    }
}
