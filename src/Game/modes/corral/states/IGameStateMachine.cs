/*
 * Adds to state switching a setup step that takes the states from a factory.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IGameStateMachine : IStateMachine
{
    void Initialize(IStateFactory stateFactory);
}
