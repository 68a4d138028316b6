using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>A timed change to play, known by its identifier id.</summary>
public interface IGameEffect : IIdentifier
{
    /// <summary>Prepares the effect and returns it; called once when the service is built.</summary>
    IGameEffect Initialize();
}
