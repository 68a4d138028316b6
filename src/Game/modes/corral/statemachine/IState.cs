namespace Game.Scripts.StateMachine;

/// <summary>A state of the generic machine, known by its identifier.</summary>
public interface IState<T>
{
    T Identifier { get; }

    void Enter();

    void Exit();
}
