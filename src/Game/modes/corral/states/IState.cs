/*
 * A state entered without an argument, unlike IPayLoadedState.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IState : IExitableState
{
    void Enter();
}
