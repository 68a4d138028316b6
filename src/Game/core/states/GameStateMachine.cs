namespace Game.Core;

/// <summary>
/// The game's one global state machine. A state ends itself through <see cref="BaseGameState.EndState"/>
/// (its successor comes from a fixed table) or anything forces a state with <see cref="Command(int)"/>.
/// Each tick takes at most one end command and one force command, in that order, so a burst of
/// commands plays out over consecutive frames.
/// </summary>
public sealed class GameStateMachine : IUpdatable
{
    private static readonly Dictionary<int, int> Successors = new()
    {
        { GameStateIdentifierMap.InitServicesState, GameStateIdentifierMap.MainManuState },
        { GameStateIdentifierMap.LoadLevelState, GameStateIdentifierMap.PhaseOneInProgressState },
        { GameStateIdentifierMap.PhaseOneInProgressState, GameStateIdentifierMap.PhaseOneVictoryState },
        { GameStateIdentifierMap.PhaseOneVictoryState, GameStateIdentifierMap.ResetState },
        { GameStateIdentifierMap.LoadPhaseTwoLevelState, GameStateIdentifierMap.PhaseTwoInProgressState },
        { GameStateIdentifierMap.PhaseTwoInProgressState, GameStateIdentifierMap.PhaseTwoVictoryState },
        { GameStateIdentifierMap.PhaseTwoVictoryState, GameStateIdentifierMap.ResetState },
        { GameStateIdentifierMap.LoadRedGreenLightState, GameStateIdentifierMap.RedGreenInProgressState },
        { GameStateIdentifierMap.RedGreenInProgressState, GameStateIdentifierMap.RedGreenVictoryState },
        { GameStateIdentifierMap.RedGreenVictoryState, GameStateIdentifierMap.ResetState },
        { GameStateIdentifierMap.LoadBabyPhaseState, GameStateIdentifierMap.BabyPhaseInProgressState },
        { GameStateIdentifierMap.BabyPhaseInProgressState, GameStateIdentifierMap.BabyPhaseVictoryState },
        { GameStateIdentifierMap.BabyPhaseVictoryState, GameStateIdentifierMap.ResetState },
    };

    private readonly GameStateModel model = new();
    private readonly Dictionary<int, BaseGameState> states = new();
    private BaseGameState currentState;
    private readonly Queue<EndGameStateCommand> endGameStateCommands = new(2);
    private readonly Queue<ForceGameStateTransitionCommand> forceStateCommands = new(2);

    public bool IsAlive { get; private set; }

    /// <summary>
    /// Builds every state from its description (a missing description fails loudly here) and joins the
    /// per-frame update service, which must already be registered.
    /// </summary>
    public GameStateMachine(DescriptionsLibrary library)
    {
        // General group; a command for a state the machine does not hold is warned about and dropped.
        AddState(GameStateIdentifierMap.InitServicesState, library.GetInitServicesStateDescription(GameStateIdentifierMap.InitServicesState).GetState);
        AddState(GameStateIdentifierMap.MainManuState, library.GetMainMenuStateDescription(GameStateIdentifierMap.MainManuState).GetState);
        AddState(GameStateIdentifierMap.ReturnToMainMenuState, library.GetReturnToMainMenuStateDescription(GameStateIdentifierMap.ReturnToMainMenuState).GetState);
        AddState(GameStateIdentifierMap.ResetState, library.GetResetStateDescription(GameStateIdentifierMap.ResetState).GetState);

        // First episode.
        AddState(GameStateIdentifierMap.LoadLevelState, library.GetLoadLevelStateDescription(GameStateIdentifierMap.LoadLevelState).GetState);
        AddState(GameStateIdentifierMap.PhaseOneInProgressState, library.GetPhaseOneInProgressStateDescription(GameStateIdentifierMap.PhaseOneInProgressState).GetState);
        AddState(GameStateIdentifierMap.PhaseOneVictoryState, library.GetPhaseOneVictoryStateDescription(GameStateIdentifierMap.PhaseOneVictoryState).GetState);

        // Second episode.
        AddState(GameStateIdentifierMap.LoadPhaseTwoLevelState, library.GetLoadPhaseTwoLevelStateDescription(GameStateIdentifierMap.LoadPhaseTwoLevelState).GetState);
        AddState(GameStateIdentifierMap.PhaseTwoInProgressState, library.GetPhaseTwoInProgressStateDescription(GameStateIdentifierMap.PhaseTwoInProgressState).GetState);
        AddState(GameStateIdentifierMap.PhaseTwoVictoryState, library.GetPhaseTwoVictoryStateDescription(GameStateIdentifierMap.PhaseTwoVictoryState).GetState);

        // Red-Green-Light.
        AddState(GameStateIdentifierMap.LoadRedGreenLightState, library.GetLoadRedGreenLightStateDescription(GameStateIdentifierMap.LoadRedGreenLightState).GetState);
        AddState(GameStateIdentifierMap.RedGreenInProgressState, library.GetRedGreenInProgressStateDescription(GameStateIdentifierMap.RedGreenInProgressState).GetState);
        AddState(GameStateIdentifierMap.RedGreenVictoryState, library.GetRedGreenVictoryStateDescription(GameStateIdentifierMap.RedGreenVictoryState).GetState);

        // Baby phase.
        AddState(GameStateIdentifierMap.LoadBabyPhaseState, library.GetLoadBabyPhaseStateDescription(GameStateIdentifierMap.LoadBabyPhaseState).GetState);
        AddState(GameStateIdentifierMap.BabyPhaseInProgressState, library.GetBabyPhaseInProgressStateDescription(GameStateIdentifierMap.BabyPhaseInProgressState).GetState);
        AddState(GameStateIdentifierMap.BabyPhaseVictoryState, library.GetBabyPhaseVictoryStateDescription(GameStateIdentifierMap.BabyPhaseVictoryState).GetState);

        // Locations.
        AddState(GameStateIdentifierMap.LoadPrisonState, library.GetLoadPrisonStateDescription(GameStateIdentifierMap.LoadPrisonState).GetState);
        AddState(GameStateIdentifierMap.LoadMountainBallsState, library.GetLoadMountainBallsStateDescription(GameStateIdentifierMap.LoadMountainBallsState).GetState);
        AddState(GameStateIdentifierMap.LoadRoomState, library.GetLoadRoomStateDescription(GameStateIdentifierMap.LoadRoomState).GetState);

        var updateService = ServiceLocator.Get<IUpdateService>()
            ?? throw new InvalidOperationException("IUpdateService must be registered before the GameStateMachine is built");
        updateService.RegisterObject(this);
        IsAlive = true;
    }

    /// <summary>Id of the current state; 0 before the first transition.</summary>
    public int CurrentStateId => model.CurrentState;

    public int PreviousStateId => model.PreviousState;

    public bool IsNeededState(int stateId) => model.IsNeededState(stateId);

    /// <summary>Enters <paramref name="to"/> at once, bypassing the queues, with the current id as "from".</summary>
    public void ChangeGameState(int to) => ChangeGameState(model.CurrentState, to);

    /// <summary>Enters <paramref name="to"/> at once. The old state's clean-up is not run here.</summary>
    public void ChangeGameState(int from, int to)
    {
        if (!states.TryGetValue(to, out var state))
        {
            DebugDispatcher.LogWarning(string.Format("Don't have state with id {0}", to));
            return;
        }
        model.SetState(to);
        state.Enter(from, to);
        currentState = state;
    }

    /// <summary>Queues an end command; states send it through <see cref="BaseGameState.EndState"/>.</summary>
    public void Command(EndGameStateCommand command) => endGameStateCommands.Enqueue(command);

    /// <summary>Queues a forced transition, handled on the next tick.</summary>
    public void Command(ForceGameStateTransitionCommand command) => forceStateCommands.Enqueue(command);

    /// <summary>Queues a forced transition to <paramref name="stateId"/>.</summary>
    public void Command(int stateId) => Command(new ForceGameStateTransitionCommand(stateId));

    /// <summary>Enters the start-up state at once.</summary>
    public void GlobalStart() => ChangeGameState(GameStateIdentifierMap.InitServicesState);

    public void UpdateLocal()
    {
        // The successor follows the id carried by the command, not the current state, so a late end
        // command of a state already left still leads to that state's successor.
        if (endGameStateCommands.TryDequeue(out var end) && Successors.TryGetValue(end.GameState, out int successor))
            ChangeGameState(successor);

        if (forceStateCommands.TryDequeue(out var force))
        {
            // An id the machine does not hold is refused before the current state is left: leaving first
            // would tear the current screen down (the main menu's window) and strand the player on nothing.
            if (!states.ContainsKey(force.GameStateId))
            {
                DebugDispatcher.LogWarning(string.Format("Don't have state with id {0}", force.GameStateId));
            }
            else
            {
                if (currentState != null)
                {
                    currentState.OnExit();
                    currentState.StopState();
                }
                ChangeGameState(model.CurrentState, force.GameStateId);
            }
        }

        currentState?.Update();
    }

    /// <summary>True when a state is kept under <paramref name="stateId"/>.</summary>
    public bool HasState(int stateId) => states.ContainsKey(stateId);

    /// <summary>Keeps <paramref name="state"/> under <paramref name="id"/> for the whole run, replacing any state kept there.</summary>
    internal void AddState(int id, BaseGameState state) => states[id] = state;
}
