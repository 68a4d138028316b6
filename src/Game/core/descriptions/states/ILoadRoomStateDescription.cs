namespace Game.Core;

/// <summary>Description kind of the room location's load state.</summary>
public interface ILoadRoomStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    LoadRoomState GetState { get; }
}
