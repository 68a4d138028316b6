using Engine;
using Game.Gameplay.World;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Core;

/// <summary>
/// Tears the current round down (windows and HUD, what the game factory spawned, the Red-Green-Light level,
/// the reward-booster timers) and then goes to the main menu, or reloads the mode the reset came from.
/// </summary>
public sealed class ResetState : BaseGameState
{
    // The state the reset came from → the state it commands next; any other state leads to the menu.
    private static readonly Dictionary<int, int> Reloads = new()
    {
        { S.ReturnToMainMenuState, S.MainManuState },
        { S.BabyPhaseVictoryState, S.LoadBabyPhaseState },
        { S.BabyPhaseInProgressState, S.LoadBabyPhaseState },
        { S.LoadRoomState, S.LoadRoomState },
        { S.PhaseOneVictoryState, S.LoadLevelState },
        { S.PhaseOneInProgressState, S.LoadLevelState },
        { S.RedGreenVictoryState, S.LoadRedGreenLightState },
        { S.RedGreenInProgressState, S.LoadRedGreenLightState },
        { S.PhaseTwoVictoryState, S.LoadPhaseTwoLevelState },
        { S.PhaseTwoInProgressState, S.LoadPhaseTwoLevelState },
        { S.LoadMountainBallsState, S.LoadMountainBallsState },
        { S.LoadPrisonState, S.LoadPrisonState },
    };

    public ResetState()
    {
    }

    public override int Id => S.ResetState;

    /// <summary>The state a reset coming from <paramref name="fromStateId"/> commands.</summary>
    public static int NextStateAfter(int fromStateId) => Reloads.TryGetValue(fromStateId, out int next) ? next : S.MainManuState;

    public override void Enter(int from, int to)
    {
        DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));
        // Each clean-up is guarded on its own so that a failing one still lets the game leave the round.
        Guard("UIFactory.Cleanup", CleanupUI);
        Guard("GameFactory.Cleanup", CleanupGameFactory);
        Guard("RedGreenLightFactory.DestroyIfExist", DestroyRedGreenLightLevel);
        Guard("RewardBoosterService.ResetAllRewardsTime", ResetRewardTimers);

        if (from == S.ReturnToMainMenuState)
            EnterMainMenuState();
        else
            EnterNextState(from);
    }

    public void EnterMainMenuState() => Machine().Command(S.MainManuState);

    public void EnterNextState(int fromStateId) => Machine().Command(NextStateAfter(fromStateId));

    private static void CleanupUI()
    {
        var factory = ServiceLocator.Get<UIFactory>();
        if (factory != null) factory.Cleanup();
    }

    private static void CleanupGameFactory()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null) factory.Cleanup();
    }

    private static void DestroyRedGreenLightLevel()
    {
        var factory = ServiceLocator.Get<RedGreenLightFactory>();
        if (factory != null) factory.DestroyIfExist(factory.mainLevel);
    }

    private static void ResetRewardTimers()
    {
        var boosters = ServiceLocator.Get<RewardBoosterService>();
        if (boosters != null) boosters.ResetAllRewardsTime();
    }

    private static GameStateMachine Machine()
        => ServiceLocator.Get<GameStateMachine>() ?? throw new InvalidOperationException("GameStateMachine is not registered");

    private static void Guard(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[ResetState] " + step);
        }
    }
}
