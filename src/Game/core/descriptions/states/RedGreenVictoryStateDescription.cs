/*
 * Supplies the Red-Green-Light victory state, constructing a new one from the current reward and
 * score variable whenever GetState is read.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the Red-Green-Light victory state.</summary>
[Serializable]
public class RedGreenVictoryStateDescription : IRedGreenVictoryStateDescription
{
    internal GameStateIdentifier identifier;
    /// <summary>
    /// The value at the moment of the read goes in.
    /// </summary>
    internal int rewardAmount = 100;
    internal PlayerScoreVariable playerScore;

    public int Id => identifier.Id;

    public RedGreenVictoryState GetState => new RedGreenVictoryState(rewardAmount, playerScore);
}
