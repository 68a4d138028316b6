namespace Game.Core;

/// <summary>Description kind of the first episode's victory state.</summary>
public interface IPhaseOneVictoryStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    PhaseOneVictoryState GetState { get; }
}
