using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// Marks a spawn position in a level while authoring it. The game takes spawn positions from the level's
/// static data, not from these markers.
/// </summary>
public class PlayerSpawnPoint : SceneComponent
{
    public bool LavaSafe;
}
