namespace Game.Scripts.StateMachine;

/// <summary>A state whose entry and exit are given actions; either may be absent.</summary>
public class ActionState<T> : IState<T>
{
    private readonly Action _enter;
    private readonly Action _exit;

    public ActionState(T identifier, Action enter, Action exit)
    {
        Identifier = identifier;
        _enter = enter;
        _exit = exit;
    }

    public T Identifier { get; }

    public void Enter() => _enter?.Invoke();

    public void Exit() => _exit?.Invoke();
}
