/*
 * Drives a real GameStateMachine by hand and checks the order in which it leaves and enters
 * states. Six of its states are ProbeStates that write their calls into one shared journal. A
 * typical test puts the machine into a state with Enter, issues end or force commands, ticks with
 * UpdateLocal and compares the journal or the current id. The constructor prepares this anew for
 * each test, as xUnit creates one instance per test.
 */
using Engine;
using Game.Core;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Core;

public sealed class GameStateMachineTests : CoreTestBase
{
    private readonly List<string> journal = new();
    private readonly Dictionary<int, ProbeState> probes = new();
    private readonly UpdateLocalService updateService = new();
    private readonly GameStateMachine machine;

    public GameStateMachineTests()
    {
        // Registered before the machine is built, because the machine has to find its way into
        // this service without help from the test.
        ServiceLocator.SetService<IUpdateService>(updateService);
        var library = TestDescriptions.WithInitServicesState();
        library.Init();
        machine = new GameStateMachine(library);
        ServiceLocator.SetService(machine);
        foreach (int id in new[] { S.LoadLevelState, S.PhaseOneInProgressState, S.PhaseOneVictoryState, S.ResetState, S.LoadPrisonState, S.MainManuState })
        {
            probes[id] = new ProbeState(id, journal);
            // The probe takes the place of the library's state under the same id, so entering it
            // runs no game code. InitServicesState is not in the list and stays real.
            machine.AddState(id, probes[id]);
        }
    }

    /// <summary>
    /// Switches at once, without a tick, then drops the journal lines of that switch so that
    /// assertions see only what follows.
    /// </summary>
    private void Enter(int stateId)
    {
        machine.ChangeGameState(stateId);
        journal.Clear();
    }

    [Fact]
    public void The_machine_is_the_first_member_of_the_update_service()
    {
        machine.Command(S.LoadLevelState);
        // Only the service is ticked here, so the journal line can appear only if the machine is a
        // member of it.
        updateService.UpdateLocal();
        Assert.Equal(new[] { "enter LoadLevelState from " }, journal);
    }

    [Fact]
    public void First_entry_of_the_start_up_state_is_from_0_and_logs_an_empty_old_name()
    {
        // The start-up state loads the save file, which lives in an engine world's data folder.
        var dataDir = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its data folder.
            using var host = new Engine.Hosting.HeadlessHost(dataDir);
            using var log = new LogCapture();
            machine.GlobalStart();

            Assert.Equal(S.InitServicesState, machine.CurrentStateId);
            Assert.Equal(0, machine.PreviousStateId);
            Assert.Contains(log.Lines, e => e.Message == "<color=#CC37DF> Enter: </color> InitServicesState from ");
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// The end is carried out before the force, although it is issued second. An ended state only
    /// gets OnExit, while a forced one gets OnExit and then StopState.
    /// </summary>
    [Fact]
    public void End_and_force_in_one_frame_enter_the_successor_then_leave_it_for_the_forced_state()
    {
        Enter(S.LoadLevelState);
        machine.Command(S.LoadPrisonState);
        GetState(S.LoadLevelState).EndState();

        machine.UpdateLocal();

        Assert.Equal(new[]
        {
            "exit LoadLevelState",
            "enter PhaseOneInProgressState from LoadLevelState",
            "exit PhaseOneInProgressState",
            "stop PhaseOneInProgressState",
            "enter LoadPrisonState from PhaseOneInProgressState",
        }, journal);
    }

    /// <summary>
    /// First tick: ending LoadLevelState enters PhaseOneInProgressState, then the force enters
    /// ResetState, which makes 2 entries. Second tick: the waiting end enters PhaseOneVictoryState,
    /// then the waiting force enters MainManuState, which makes 4. The third tick finds nothing
    /// left.
    /// </summary>
    [Fact]
    public void At_most_one_end_and_one_force_command_are_taken_per_tick()
    {
        Enter(S.LoadLevelState);
        machine.Command(new EndGameStateCommand(S.LoadLevelState));
        machine.Command(new EndGameStateCommand(S.PhaseOneInProgressState));
        machine.Command(S.ResetState);
        machine.Command(S.MainManuState);

        machine.UpdateLocal();
        Assert.Equal(S.ResetState, machine.CurrentStateId);
        Assert.Equal(2, journal.Count(j => j.StartsWith("enter")));

        machine.UpdateLocal();
        Assert.Equal(S.MainManuState, machine.CurrentStateId);
        Assert.Equal(4, journal.Count(j => j.StartsWith("enter")));
        Assert.Contains("enter PhaseOneVictoryState from ResetState", journal);

        journal.Clear();
        machine.UpdateLocal();
        Assert.Empty(journal);
    }

    /// <summary>
    /// OnExit still runs, but nothing is entered and StopState is not called.
    /// </summary>
    [Fact]
    public void End_command_of_a_state_without_successor_leaves_it_current()
    {
        Enter(S.LoadPrisonState);
        GetState(S.LoadPrisonState).EndState();
        machine.UpdateLocal();

        Assert.Equal(S.LoadPrisonState, machine.CurrentStateId);
        Assert.Equal(new[] { "exit LoadPrisonState" }, journal);
    }

    /// <summary>
    /// ResetState is current, yet the successor is looked up from the id in the command:
    /// LoadLevelState leads to PhaseOneInProgressState.
    /// </summary>
    [Fact]
    public void A_late_end_command_leads_to_the_successor_of_the_state_it_names()
    {
        Enter(S.ResetState);
        machine.Command(new EndGameStateCommand(S.LoadLevelState));
        machine.UpdateLocal();

        Assert.Equal(S.PhaseOneInProgressState, machine.CurrentStateId);
    }

    [Fact]
    public void Forcing_the_current_state_exits_and_reenters_it_from_itself()
    {
        Enter(S.ResetState);
        machine.Command(S.ResetState);
        machine.UpdateLocal();

        Assert.Equal(new[] { "exit ResetState", "stop ResetState", "enter ResetState from ResetState" }, journal);
    }

    [Fact]
    public void Unknown_id_warns_and_leaves_the_current_state_running()
    {
        Enter(S.ResetState);
        using var log = new LogCapture();
        machine.Command(12345);
        machine.UpdateLocal();

        Assert.Equal(S.ResetState, machine.CurrentStateId);
        // The id is checked before the current state is left, so a bad command costs it nothing.
        Assert.DoesNotContain("exit ResetState", journal);
        Assert.Contains(log.Lines, e => e.Level == LogLevel.Warning && e.Message == "Don't have state with id 12345");
    }

    [Fact]
    public void EndState_logs_the_end_line_with_the_state_name()
    {
        Enter(S.LoadLevelState);
        using var log = new LogCapture();
        // No tick follows, so the line must come from EndState itself.
        GetState(S.LoadLevelState).EndState();

        Assert.Contains(log.Lines, e => e.Message == "<color=#CC37DF> End: </color> LoadLevelState");
    }

    private BaseGameState GetState(int id) => probes[id];
}
