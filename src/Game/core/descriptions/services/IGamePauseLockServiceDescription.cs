namespace Game.Core;

/// <summary>Description kind of the game-pause lock service.</summary>
public interface IGamePauseLockServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    GamePauseLockService GetService { get; }
}
