/*
 * Supplies the first episode's victory state, built anew at each GetState read from the reward and
 * score variable.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the first episode's victory state.</summary>
[Serializable]
public class PhaseOneVictoryStateDescription : IPhaseOneVictoryStateDescription
{
    internal GameStateIdentifier identifier;
    /// <summary>
    /// Passed by value: changing it later leaves states already built unchanged.
    /// </summary>
    internal int rewardAmount = 100;
    internal PlayerScoreVariable playerScore;

    public int Id => identifier.Id;

    public PhaseOneVictoryState GetState => new PhaseOneVictoryState(rewardAmount, playerScore);
}
