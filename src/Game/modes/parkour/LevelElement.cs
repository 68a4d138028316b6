using Engine;
using Game.Gameplay.World.Bots;

namespace Game.Modes.Parkour;

/// <summary>
/// The descriptor on the root of a course piece: its kind, where it is entered and left, the bots' path
/// nodes at both ends and the points a coin may be put on.
/// </summary>
public class LevelElement : SceneComponent
{
    // Set by the piece's template.
    public LevelElementType Type;
    public Transform StartPoint;
    public Transform EndPoint;
    public List<PathNode> StartPathNodes = new();
    public List<PathNode> EndPathNodes = new();
    public List<Transform> CoinPoints = new();

    // Set by the course generator.
    public LevelCheckpoint nextCheckpoint;
}
