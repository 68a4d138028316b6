namespace Game.Core;

/// <summary>Description kind of the first episode's round state.</summary>
public interface IPhaseOneInProgressStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    PhaseOneInProgressState GetState { get; }
}
