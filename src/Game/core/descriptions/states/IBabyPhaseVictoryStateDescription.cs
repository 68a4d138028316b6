namespace Game.Core;

/// <summary>Description kind of the baby phase's victory state.</summary>
public interface IBabyPhaseVictoryStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    BabyPhaseVictoryState GetState { get; }
}
