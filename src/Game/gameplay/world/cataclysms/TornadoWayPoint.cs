using Engine;

namespace Game.Gameplay.World;

/// <summary>Marks an authored tornado way point in a level; the tornado itself reads the positions from its static data.</summary>
public sealed class TornadoWayPoint : SceneComponent
{
}
