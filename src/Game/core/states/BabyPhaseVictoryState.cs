using BrantelFramework;

namespace Game.Core;

/// <summary>The baby phase's victory.</summary>
public sealed class BabyPhaseVictoryState : BaseGameState
{
    private readonly int rewardAmount;
    private readonly PlayerScoreVariable playerScore;

    public BabyPhaseVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
    {
        this.rewardAmount = rewardAmount;
        this.playerScore = playerScore;
    }

    public override int Id => GameStateIdentifierMap.BabyPhaseVictoryState;

    public override void Enter(int from, int to)
    {
    }
}
