using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Description kind of the input service (identifier "WebInputServiceIdentifier").</summary>
public interface IWebInputServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    WebInputService GetService { get; }
}
