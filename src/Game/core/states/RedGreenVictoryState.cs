using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>
/// The Red-Green-Light victory: the reward is scaled by the share of the body the player has collected,
/// and no design event is sent.
/// </summary>
public sealed class RedGreenVictoryState : MainModeVictoryState
{
    public RedGreenVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
        : base(rewardAmount, playerScore)
    {
    }

    public override int Id => GameStateIdentifierMap.RedGreenVictoryState;

    public override void Enter(int from, int to)
    {
        ShowWinWindow();
        StopAdByTimer();
        FreezePlayer();
        TakePlayerOutOfPlay();
        AddScore(ScaledReward(rewardAmount, CollectedRatio()));
        Save();
    }

    /// <summary>The reward times the collected share, rounded down.</summary>
    public static int ScaledReward(int reward, float collectedRatio) => (int)MathF.Floor(reward * collectedRatio);

    private static float CollectedRatio()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        return factory == null || factory.PlayerBody == null ? 0f : factory.PlayerBody.CollectedRatio();
    }
}
