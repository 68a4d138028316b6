using Engine;
using Game.Gameplay.World.Bots;

namespace Game.Modes.Parkour;

/// <summary>
/// A checkpoint of a course: where the player respawns, where the next piece is put, the bots' path nodes
/// at both ends and the node a bot spawned here heads for.
/// </summary>
public class LevelCheckpoint : SceneComponent
{
    // Set by the checkpoint's template.
    public Transform StartPoint;
    public Transform EndPoint;
    public Transform playerTeleportPoint;
    public List<PathNode> StartPathNodes = new();
    public List<PathNode> EndPathNodes = new();
    public PathNode BotSpawnStartPoint;
}
