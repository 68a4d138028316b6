/*
 * Passes straight on to GameLoopState; LoadLevelState comes here once its scene is loaded.
 */
namespace Game.Scripts.Infrastructure.States;

public class InitializeLevelState : IState
{
    private readonly IGameStateMachine _stateMachine;

    public InitializeLevelState(IGameStateMachine stateMachine)
    {
        _stateMachine = stateMachine;
    }

    public void Enter() => _stateMachine.Enter<GameLoopState>();

    public void Exit()
    {
    }
}
