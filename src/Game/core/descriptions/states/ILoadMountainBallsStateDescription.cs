namespace Game.Core;

/// <summary>Description kind of the mountain-balls location's load state.</summary>
public interface ILoadMountainBallsStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    LoadMountainBallsState GetState { get; }
}
