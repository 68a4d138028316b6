namespace Game.Core;

/// <summary>Description kind of the second episode's victory state.</summary>
public interface IPhaseTwoVictoryStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    PhaseTwoVictoryState GetState { get; }
}
