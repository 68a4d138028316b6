/*
 * Reuses the main mode's victory behaviour, changing only the state id.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>The baby phase's victory.</summary>
public sealed class BabyPhaseVictoryState : MainModeVictoryState
{
    public BabyPhaseVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
        : base(rewardAmount, playerScore)
    {
    }

    /// <summary>
    /// EndState sends this id to the machine, then looks up its log name.
    /// </summary>
    public override int Id => GameStateIdentifierMap.BabyPhaseVictoryState;
}
