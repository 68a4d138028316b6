namespace Game.Core;

/// <summary>Description kind of the Red-Green-Light round state.</summary>
public interface IRedGreenInProgressStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    RedGreenInProgressState GetState { get; }
}
