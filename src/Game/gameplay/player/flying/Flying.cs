using Engine;

namespace Game.Gameplay.Player;

/// <summary>Vehicle flight of the player; the flight itself comes with the vehicles of the inventory bar.</summary>
public class Flying : SceneComponent
{
}
