namespace Game.Core;

/// <summary>Description kind of the second episode's round state.</summary>
public interface IPhaseTwoInProgressStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    PhaseTwoInProgressState GetState { get; }
}
