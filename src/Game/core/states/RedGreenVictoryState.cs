using BrantelFramework;

namespace Game.Core;

/// <summary>The Red-Green-Light victory.</summary>
public sealed class RedGreenVictoryState : BaseGameState
{
    private readonly int rewardAmount;
    private readonly PlayerScoreVariable playerScore;

    public RedGreenVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
    {
        this.rewardAmount = rewardAmount;
        this.playerScore = playerScore;
    }

    public override int Id => GameStateIdentifierMap.RedGreenVictoryState;

    public override void Enter(int from, int to)
    {
    }
}
