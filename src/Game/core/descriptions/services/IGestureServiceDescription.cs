using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Description kind of the gesture service (identifier "GestureServiceIdentifier").</summary>
public interface IGestureServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    IGestureService GetService { get; }
}
