namespace Game.Core;

/// <summary>Description kind of the Red-Green-Light victory state.</summary>
public interface IRedGreenVictoryStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    RedGreenVictoryState GetState { get; }
}
