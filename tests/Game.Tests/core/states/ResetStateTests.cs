/*
 * Checks where ResetState sends the game, depending on the state it was entered from. A new
 * GameStateMachine is built over the library from TestDescriptions, and a ProbeState is added
 * under the expected id so that arriving there writes a line to the journal. One change into
 * ResetState followed by one UpdateLocal must leave the machine in that target.
 */
using Game.Core;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Core.States;

public sealed class ResetStateTests : CoreTestBase
{
    /// <summary>
    /// A round's victory or in-progress state leads back to its load state, so PhaseOneVictoryState
    /// gives LoadLevelState. LoadLevelState itself gives the menu, while the room, prison and
    /// mountain balls load states lead back to themselves.
    /// </summary>
    [Theory]
    [InlineData(S.ReturnToMainMenuState, S.MainManuState)]
    [InlineData(S.BabyPhaseVictoryState, S.LoadBabyPhaseState)]
    [InlineData(S.BabyPhaseInProgressState, S.LoadBabyPhaseState)]
    [InlineData(S.PhaseOneVictoryState, S.LoadLevelState)]
    [InlineData(S.PhaseOneInProgressState, S.LoadLevelState)]
    [InlineData(S.PhaseTwoVictoryState, S.LoadPhaseTwoLevelState)]
    [InlineData(S.PhaseTwoInProgressState, S.LoadPhaseTwoLevelState)]
    [InlineData(S.RedGreenVictoryState, S.LoadRedGreenLightState)]
    [InlineData(S.RedGreenInProgressState, S.LoadRedGreenLightState)]
    [InlineData(S.LoadRoomState, S.LoadRoomState)]
    [InlineData(S.LoadPrisonState, S.LoadPrisonState)]
    [InlineData(S.LoadMountainBallsState, S.LoadMountainBallsState)]
    [InlineData(S.LoadLevelState, S.MainManuState)]
    [InlineData(S.MainManuState, S.MainManuState)]
    [InlineData(0, S.MainManuState)]
    public void A_reset_reloads_the_mode_it_came_from_or_goes_to_the_menu(int from, int expected)
    {
        var journal = new List<string>();
        var updateService = new UpdateLocalService();
        ServiceLocator.SetService<IUpdateService>(updateService);
        var library = TestDescriptions.WithInitServicesState();
        library.Init();
        var machine = new GameStateMachine(library);
        ServiceLocator.SetService(machine);
        machine.AddState(expected, new ProbeState(expected, journal));

        machine.ChangeGameState(from, S.ResetState);
        machine.UpdateLocal();

        Assert.Equal(expected, machine.CurrentStateId);
        // Exactly one entry is allowed, so entering the target twice fails here even when the
        // final id is right.
        Assert.Equal(new[] { "enter " + IdentifierToStringMap.NameOrEmpty(expected) + " from ResetState" }, journal);
    }
}
