/*
 * Switches state by type; the constraints stop a payload state from being entered without its
 * payload.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IStateMachine
{
    void Enter<TState>() where TState : class, IState;

    void Enter<TState, TPayLoad>(TPayLoad payLoad) where TState : class, IPayLoadedState<TPayLoad>;
}
