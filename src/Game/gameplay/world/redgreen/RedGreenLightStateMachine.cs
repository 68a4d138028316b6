namespace Game.Gameplay.World;

/// <summary>Runs one <see cref="GamePlayStateBase"/> at a time; nothing ticks before the first state is entered.</summary>
public sealed class RedGreenLightStateMachine
{
    private GamePlayStateBase _current;
    private bool _isRunning;

    public GamePlayStateBase Current => _current;

    public void EnterState(GamePlayStateBase state)
    {
        if (_current != null)
            _current.OnExit();
        _current = state;
        _current.OnEnter();
        _isRunning = true;
    }

    public void Update()
    {
        if (_isRunning && _current != null)
            _current.OnUpdate();
    }
}
