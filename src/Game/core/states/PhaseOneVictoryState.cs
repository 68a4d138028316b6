using BrantelFramework;

namespace Game.Core;

/// <summary>The first episode's victory.</summary>
public sealed class PhaseOneVictoryState : BaseGameState
{
    private readonly int rewardAmount;
    private readonly PlayerScoreVariable playerScore;

    public PhaseOneVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
    {
        this.rewardAmount = rewardAmount;
        this.playerScore = playerScore;
    }

    public override int Id => GameStateIdentifierMap.PhaseOneVictoryState;

    public override void Enter(int from, int to)
    {
    }
}
