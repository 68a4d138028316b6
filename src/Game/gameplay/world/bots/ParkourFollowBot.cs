using Engine;
using Engine.Characters;

namespace Game.Gameplay.World.Bots;

/// <summary>The bot actor at the template's root: keeps the follower's current target and hands it spawn targets.</summary>
public sealed class ParkourFollowBot : SceneComponent
{
    public CharacterStateController controller;
    public AIFollowPathBehaviour followPathBehaviour;
    public bool debug;
    public PathNode currentNode;

    private readonly FollowPathTrace _trace = new();
    private Action _onTargetChanged;

    public string debugString => _trace.Text;

    protected override void Awake()
    {
        if (controller == null) controller = GetComponent<CharacterStateController>();
        if (followPathBehaviour == null) followPathBehaviour = GetComponent<AIFollowPathBehaviour>();
        if (followPathBehaviour == null) return;
        _onTargetChanged = () => currentNode = followPathBehaviour.targetPoint;
        followPathBehaviour.OnTargetPointChanged += _onTargetChanged;
    }

    protected override void OnDestroy()
    {
        if (followPathBehaviour != null && _onTargetChanged != null)
            followPathBehaviour.OnTargetPointChanged -= _onTargetChanged;
    }

    public void SpawnAtNode(PathNode node)
    {
        if (debug) _trace.Line($"spawn at node {(node == null ? "-" : node.Name)}");
        if (followPathBehaviour != null) followPathBehaviour.SetTargetPoint(node);
    }

    public void SpawnAtPathNode(PathNode node) => SpawnAtNode(node);

    /// <summary>A bot put at a checkpoint heads for the node the checkpoint names for it.</summary>
    public void SpawnAtCheckpoint(Game.Modes.Parkour.LevelCheckpoint checkpoint)
    {
        if (checkpoint != null) SpawnAtNode(checkpoint.BotSpawnStartPoint);
    }
}
