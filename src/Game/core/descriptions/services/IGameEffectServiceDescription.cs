using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Description kind of the game-effect service (identifier "GameEffectServiceIdentifier").</summary>
public interface IGameEffectServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    GameEffectService GetService { get; }
}
