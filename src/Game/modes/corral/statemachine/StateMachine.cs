namespace Game.Scripts.StateMachine;

/// <summary>A machine over a fixed set of states; entering picks the first state carrying the identifier.</summary>
public class StateMachine<T>
{
    private readonly IState<T>[] _states;
    private IState<T> _current;

    public StateMachine(IState<T>[] states)
    {
        _states = states;
    }

    /// <summary>The current state's identifier; there is none to ask before the first <see cref="Enter"/>.</summary>
    public T CurrentState => _current != null
        ? _current.Identifier
        : throw new InvalidOperationException("The state machine has not entered a state yet");

    public void Enter(T identifier)
    {
        _current?.Exit();
        for (int i = 0; i < _states.Length; i++)
        {
            if (!EqualityComparer<T>.Default.Equals(_states[i].Identifier, identifier)) continue;
            _current = _states[i];
            _current.Enter();
            return;
        }
        throw new InvalidOperationException("Sequence contains no matching element: no state " + identifier);
    }
}
