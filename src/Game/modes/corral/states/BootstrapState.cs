/*
 * Does no work of its own: entering it moves the machine straight on to LoadPlayerProgressState.
 */
namespace Game.Scripts.Infrastructure.States;

public class BootstrapState : IState
{
    private readonly IGameStateMachine _stateMachine;

    public BootstrapState(IGameStateMachine stateMachine)
    {
        _stateMachine = stateMachine;
    }

    public void Enter() => _stateMachine.Enter<LoadPlayerProgressState>();

    public void Exit()
    {
    }
}
