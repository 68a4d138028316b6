/*
 * Builds a BabyPhaseVictoryState from a reward amount and the score variable.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the baby phase's victory state.</summary>
[Serializable]
public class BabyPhaseVictoryStateDescription : IBabyPhaseVictoryStateDescription
{
    internal GameStateIdentifier identifier;
    /// <summary>
    /// Stays 100 unless overwritten; each state receives its own copy of the number.
    /// </summary>
    internal int rewardAmount = 100;
    internal PlayerScoreVariable playerScore;

    public int Id => identifier.Id;

    public BabyPhaseVictoryState GetState => new BabyPhaseVictoryState(rewardAmount, playerScore);
}
