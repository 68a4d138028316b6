using System.Numerics;
using Engine;
using Engine.Navigation;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// One node of the hand-placed graph bots walk: its successors, how the next one is chosen, and the
/// instructions a bot follows while heading here (wait for distance, pause, scaled input). A node may
/// name the off-mesh link that leads to it, so bots can route round it while another bot is crossing.
/// </summary>
public sealed class PathNode : SceneComponent
{
    public PathNode NextPoint;
    public List<PathNode> StartUpPoints;
    public List<PathNode> Points;
    public float reachDistance = 0.2f;
    public bool checkpoint;
    public PointChooseMode ChooseMode = PointChooseMode.SINGLE_POINT;
    public float minChooseDistance;
    public bool waitForDistance;
    public float minDistance;
    public bool modifyInput;
    public float inputModifier;
    public float modifyCooldown;
    public bool pauseInput;
    public float pauseInputCooldown;
    public bool drawMinDistanceSphere;
    public OffMeshLink offMeshLink;

    public Vector3 Position => Transform.Position;

    public void SetNextPoint(PathNode node) => NextPoint = node;

    public void AddPoint(PathNode node)
    {
        Points ??= new List<PathNode>();
        Points.Add(node);
    }

    public void DeletePoints() => Points = new List<PathNode>();

    /// <summary>Whether the node's settings can ever name a successor.</summary>
    public bool IsWellFormed => ChooseMode switch
    {
        PointChooseMode.SINGLE_POINT => NextPoint != null,
        PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_SINGLE => HasPoints || NextPoint != null,
        _ => HasPoints,
    };

    private bool HasPoints => Points != null && Points.Count > 0;

    /// <summary>
    /// The successor for a bot at <paramref name="botPosition"/> that has just reached this node (none ends
    /// following). False when the bot must wait here and ask again: no branch is near enough yet.
    /// </summary>
    public bool TryChooseNext(Vector3 botPosition, out PathNode next)
    {
        next = null;
        switch (ChooseMode)
        {
            case PointChooseMode.SINGLE_POINT:
                next = NextPoint;
                return true;
            case PointChooseMode.CLOSEST_POINT:
                next = ClosestPoint(Points, botPosition);
                return true;
            case PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_WAIT:
                next = FirstWithinChooseDistance(botPosition);
                return next != null;
            case PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_SINGLE:
                next = FirstWithinChooseDistance(botPosition);
                if (next == null) next = NextPoint;
                return true;
            case PointChooseMode.RANDOM_POINT:
                next = HasPoints ? Points[GameRandom.Range(0, Points.Count)] : NextPoint;
                return true;
            default:
                return true;
        }
    }

    /// <summary>The entry of <paramref name="nodes"/> nearest to <paramref name="from"/> (first of equals), or none.</summary>
    public static PathNode ClosestPoint(List<PathNode> nodes, Vector3 from)
    {
        if (nodes == null) return null;
        PathNode best = null;
        float bestSq = float.PositiveInfinity;
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node == null) continue;
            float sq = Vector3.DistanceSquared(node.Position, from);
            if (sq >= bestSq) continue;
            bestSq = sq;
            best = node;
        }
        return best;
    }

    private PathNode FirstWithinChooseDistance(Vector3 botPosition)
    {
        if (Points == null) return null;
        for (int i = 0; i < Points.Count; i++)
        {
            var node = Points[i];
            if (node != null && node.minChooseDistance > Vector3.Distance(node.Position, botPosition)) return node;
        }
        return null;
    }
}
