/*
 * Keeps one instance of each state, keyed by its type. Initialize has to run before the first
 * Enter, as it fills the table from the factory. Each Enter exits the active state, looks up the
 * new one, records it as active and then enters it.
 */
namespace Game.Scripts.Infrastructure.States;

/// <summary>The corral world's boot machine: states by type, one active at a time.</summary>
public class GameStateMachine : IGameStateMachine
{
    private readonly Dictionary<Type, IExitableState> _states = new();
    private IExitableState _activeState;

    /// <summary>The state the machine is in; none before the first entry.</summary>
    public IExitableState ActiveState => _activeState;

    public void Initialize(IStateFactory stateFactory)
    {
        Register(stateFactory.CreateBootstrapState());
        Register(stateFactory.CreateLoadPlayerProgressState());
        Register(stateFactory.CreateLoadLevelState());
        Register(stateFactory.CreateGameLoopState());
        Register(stateFactory.CreateInitializeLevelState());
    }

    public void Enter<TState>() where TState : class, IState => ChangeState<TState>().Enter();

    public void Enter<TState, TPayLoad>(TPayLoad payLoad) where TState : class, IPayLoadedState<TPayLoad>
        => ChangeState<TState>().Enter(payLoad);

    /// <summary>
    /// Keyed by runtime type but looked up by the requested one, so the factory must return exactly
    /// the types that callers name. A type not in the table throws KeyNotFoundException.
    /// </summary>
    private void Register(IExitableState state) => _states[state.GetType()] = state;

    private TState ChangeState<TState>() where TState : class, IExitableState
    {
        _activeState?.Exit();
        var state = (TState)_states[typeof(TState)];
        // Recorded before the state's own Enter runs, because that may switch again:
        // BootstrapState does, and the nested change must find it active to exit it.
        _activeState = state;
        return state;
    }
}
