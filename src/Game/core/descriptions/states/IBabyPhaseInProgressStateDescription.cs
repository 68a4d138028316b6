namespace Game.Core;

/// <summary>Description kind of the baby phase's round state.</summary>
public interface IBabyPhaseInProgressStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    BabyPhaseInProgressState GetState { get; }
}
