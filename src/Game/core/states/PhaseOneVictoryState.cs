/*
 * Runs the base victory flow unchanged, so the full reward is added; ResetState maps this Id to
 * LoadLevelState.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>The first episode's victory.</summary>
public sealed class PhaseOneVictoryState : MainModeVictoryState
{
    public PhaseOneVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
        : base(rewardAmount, playerScore)
    {
    }

    public override int Id => GameStateIdentifierMap.PhaseOneVictoryState;
}
