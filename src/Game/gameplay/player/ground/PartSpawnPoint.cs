using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// Marks where a part may lie in a level, for whoever lays the level out; the game reads the spots from
/// the factory's static data, not from these markers.
/// </summary>
public sealed class PartSpawnPoint : SceneComponent
{
    public float gizmoRadius = 1f;
    public Color gizmoColor = new(1f, 0f, 0f, 1f);
}
