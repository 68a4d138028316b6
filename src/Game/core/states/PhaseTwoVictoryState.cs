using BrantelFramework;

namespace Game.Core;

/// <summary>The second episode's victory.</summary>
public sealed class PhaseTwoVictoryState : BaseGameState
{
    private readonly int rewardAmount;
    private readonly PlayerScoreVariable playerScore;

    public PhaseTwoVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
    {
        this.rewardAmount = rewardAmount;
        this.playerScore = playerScore;
    }

    public override int Id => GameStateIdentifierMap.PhaseTwoVictoryState;

    public override void Enter(int from, int to)
    {
    }
}
