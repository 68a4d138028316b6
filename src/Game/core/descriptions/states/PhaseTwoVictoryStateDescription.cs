/*
 * Joins the second episode's victory state's id to its construction from a reward and the score
 * variable.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the second episode's victory state.</summary>
[Serializable]
public class PhaseTwoVictoryStateDescription : IPhaseTwoVictoryStateDescription
{
    internal GameStateIdentifier identifier;
    /// <summary>
    /// Stays 100 unless assigned before GetState is read; a built state got its own copy.
    /// </summary>
    internal int rewardAmount = 100;
    internal PlayerScoreVariable playerScore;

    public int Id => identifier.Id;

    public PhaseTwoVictoryState GetState => new PhaseTwoVictoryState(rewardAmount, playerScore);
}
