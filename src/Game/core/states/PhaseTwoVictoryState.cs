/*
 * Adds the unscaled reward through the inherited victory flow; ResetState maps this Id to
 * LoadPhaseTwoLevelState.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>The second episode's victory.</summary>
public sealed class PhaseTwoVictoryState : MainModeVictoryState
{
    public PhaseTwoVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
        : base(rewardAmount, playerScore)
    {
    }

    public override int Id => GameStateIdentifierMap.PhaseTwoVictoryState;
}
