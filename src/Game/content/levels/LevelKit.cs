using System.Numerics;
using Engine;
using Engine.Navigation;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;

namespace Game.Content;

/// <summary>
/// Building blocks of the main-mode levels: solid boxes and ramps, props, markers for part spots and
/// checkpoints, the bots' path loop and the level's navigation mesh. Every piece is a child of the level
/// root, so destroying the root takes the whole level with it.
/// </summary>
public sealed class LevelKit
{
    public const float NodeReach = 0.9f;

    private readonly SceneObject _root;
    private readonly UniqueMeshRendererAspect _aspect;
    // One material for the level's own pieces (each keeps its tint in its property block), so that a
    // gray-scale fade changes the whole level at once.
    private readonly Material _material;

    public LevelKit(string name)
    {
        _root = new SceneObject(name);
        _aspect = _root.AddComponent<UniqueMeshRendererAspect>();
        _material = new Material { Name = name + "Material" };
    }

    /// <summary>Lists a piece made outside the kit among the level's own renderers, on the level's material.</summary>
    public SceneObject Own(SceneObject piece)
    {
        var renderer = piece.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            if (renderer.SharedMaterial == null)
                renderer.SharedMaterial = _material;
            _aspect.allMesh.Add(renderer);
        }
        return piece;
    }

    public static readonly Color CustomPlatformColor = Color.FromHex("#F2A541");

    public SceneObject Root => _root;

    public Transform Parent => _root.Transform;

    /// <summary>A solid box whose top face is at <paramref name="top"/>, centred on (x, z).</summary>
    public SceneObject Block(string name, float x, float z, Vector3 size, float top, Color color)
        => Box(name, new Vector3(x, top - size.Y * 0.5f, z), size, color, Quaternion.Identity);

    public SceneObject Box(string name, Vector3 center, Vector3 size, Color color, Quaternion rotation)
    {
        var box = Own(PrimitiveObject.Create(PrimitiveType.Cube, name, Parent, color));
        box.Transform.Position = center;
        box.Transform.Rotation = rotation;
        box.Transform.LocalScale = size;
        box.AddComponent<BoxCollider>();
        // When the remote configuration asks for custom colours, every platform takes the one custom tint.
        box.AddComponent<ObjectColorChanger>()._newColor = CustomPlatformColor;
        return box;
    }

    /// <summary>
    /// A straight ramp climbing <paramref name="rise"/> from <paramref name="foot"/> along <paramref name="yaw"/>
    /// (degrees), <paramref name="width"/> wide, its lower end flush with the ground.
    /// </summary>
    public SceneObject Ramp(string name, Vector3 foot, float yaw, float run, float rise, float width, Color color)
    {
        const float thickness = 0.4f;
        float length = MathF.Sqrt(run * run + rise * rise);
        float pitch = -MathF.Atan2(rise, run) / Mathf.Deg2Rad;
        var rotation = QuaternionUtil.Euler(pitch, yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, QuaternionUtil.Euler(0f, yaw, 0f));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var center = foot + forward * (run * 0.5f) + new Vector3(0f, rise * 0.5f, 0f) - up * (thickness * 0.5f);
        return Box(name, center, new Vector3(width, thickness, length), color, rotation);
    }

    /// <summary>
    /// Light bars across a ramp of <see cref="Ramp"/>'s shape, one every <paramref name="spacing"/> along its
    /// run, so that the slope reads as a way up from a distance; they are only paint and block nothing.
    /// </summary>
    public void RampTreads(Vector3 foot, float yaw, float run, float rise, float width, float spacing, Color color)
    {
        float pitch = -MathF.Atan2(rise, run) / Mathf.Deg2Rad;
        var rotation = QuaternionUtil.Euler(pitch, yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, QuaternionUtil.Euler(0f, yaw, 0f));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        int count = (int)(run / spacing);
        for (int i = 1; i < count; i++)
        {
            float t = i * spacing / run;
            var at = foot + forward * (run * t) + new Vector3(0f, rise * t, 0f) + up * 0.01f;
            var tread = Decor(PrimitiveType.Cube, "Tread", at, new Vector3(width * 0.9f, 0.02f, 0.25f), color);
            tread.Transform.Rotation = rotation;
        }
    }

    /// <summary>A round tree: a trunk that blocks the way and a crown above head height.</summary>
    public void Tree(float x, float z, float height, Color crown)
    {
        var trunk = Own(PrimitiveObject.Create(PrimitiveType.Cylinder, "Trunk", Parent, Color.FromHex("#7A5230")));
        trunk.Transform.Position = new Vector3(x, height * 0.5f, z);
        trunk.Transform.LocalScale = new Vector3(0.5f, height * 0.5f, 0.5f);
        trunk.AddComponent<CapsuleCollider>();
        var top = Own(PrimitiveObject.Create(PrimitiveType.Sphere, "Crown", trunk.Transform, crown));
        top.Transform.Position = new Vector3(x, height + 0.6f, z);
        top.Transform.LocalScale = new Vector3(2.6f, 2.2f / (height * 0.5f), 2.6f);
    }

    /// <summary>A decorative piece without collision (flowers, stripes, flags).</summary>
    public SceneObject Decor(PrimitiveType type, string name, Vector3 at, Vector3 size, Color color)
    {
        var o = Own(PrimitiveObject.Create(type, name, Parent, color));
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        LevelCulling.Add(o, LevelCulling.DecorDistance);
        return o;
    }

    /// <summary>The start pad the player appears on.</summary>
    public void Start(Vector3 at)
    {
        Block("Start", at.X, at.Z, new Vector3(5f, 0.2f, 5f), 0.1f, Color.FromHex("#3C7DD9"));
        Decor(PrimitiveType.Cylinder, "StartRing", new Vector3(at.X, 0.12f, at.Z), new Vector3(1.6f, 0.02f, 1.6f), Color.FromHex("#FFE066"));
    }

    /// <summary>The finish: a golden pad under an arch.</summary>
    public void Finish(Vector3 at)
    {
        var gold = Color.FromHex("#F2C12E");
        Block("Finish", at.X, at.Z, new Vector3(6f, 0.3f, 6f), 0.15f, gold);
        Block("FinishPostL", at.X - 3.2f, at.Z, new Vector3(0.6f, 4f, 0.6f), 4f, Color.FromHex("#E04F5F"));
        Block("FinishPostR", at.X + 3.2f, at.Z, new Vector3(0.6f, 4f, 0.6f), 4f, Color.FromHex("#E04F5F"));
        Decor(PrimitiveType.Cube, "FinishBanner", new Vector3(at.X, 4.3f, at.Z), new Vector3(7f, 0.8f, 0.3f), Color.FromHex("#FFFFFF"));
        // The zone the player walks into to end the round; it sits above the pad, where the player stands.
        var zone = new SceneObject("FinishZone", Parent) { Tag = PlayerWin.FinishTag };
        zone.Transform.Position = new Vector3(at.X, 1.3f, at.Z);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(5.6f, 2.4f, 5.6f);
        trigger.IsTrigger = true;
        for (int i = 0; i < 7; i++)
            Decor(PrimitiveType.Cube, "Check", new Vector3(at.X - 3f + i, 4.3f, at.Z - 0.16f), new Vector3(0.5f, 0.4f, 0.02f), (i & 1) == 0 ? Color.Black : gold);
    }

    /// <summary>Markers of the ground-part spots; the factory reads the spots from its static data.</summary>
    public void PartSpots(IReadOnlyList<Vector3> spots)
    {
        var group = new SceneObject("PartSpawnPoints", Parent);
        for (int i = 0; i < spots.Count; i++)
        {
            var point = new SceneObject("PartSpawnPoint " + i, group.Transform);
            point.Transform.Position = spots[i];
            point.AddComponent<PartSpawnPoint>();
        }
    }

    /// <summary>A small flag marking a checkpoint at a path node.</summary>
    public void CheckpointFlag(Vector3 at)
    {
        Decor(PrimitiveType.Cylinder, "CheckpointPole", at + new Vector3(0f, 1f, 0f), new Vector3(0.08f, 1f, 0.08f), Color.FromHex("#EEEEEE"));
        Decor(PrimitiveType.Cube, "CheckpointFlag", at + new Vector3(0.35f, 1.7f, 0f), new Vector3(0.6f, 0.4f, 0.04f), Color.FromHex("#2ECC71"));
    }

    public PathNode Node(string name, Vector3 at)
    {
        var o = new SceneObject(name, Parent);
        o.Transform.Position = at;
        var node = o.AddComponent<PathNode>();
        node.reachDistance = NodeReach;
        return node;
    }

    /// <summary>
    /// The bots' loop: each node goes on to the next; every <paramref name="branchEvery"/>-th node may also
    /// cut across to the opposite side; <paramref name="checkpointEvery"/>-th nodes are checkpoints.
    /// </summary>
    public List<PathNode> Loop(IReadOnlyList<Vector3> points, int branchEvery, int checkpointEvery)
    {
        var nodes = new List<PathNode>(points.Count);
        var group = new SceneObject("PathNodes", Parent);
        for (int i = 0; i < points.Count; i++)
        {
            var node = Node("Node " + i, points[i]);
            node.Transform.SetParent(group.Transform, true);
            nodes.Add(node);
        }
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var next = nodes[(i + 1) % nodes.Count];
            if (branchEvery > 0 && i % branchEvery == 0)
            {
                node.ChooseMode = PointChooseMode.RANDOM_POINT;
                node.AddPoint(next);
                node.AddPoint(nodes[(i + nodes.Count / 2) % nodes.Count]);
            }
            else
            {
                node.SetNextPoint(next);
            }
            if (checkpointEvery > 0 && i % checkpointEvery == 0)
            {
                node.checkpoint = true;
                CheckpointFlag(points[i]);
            }
        }
        return nodes;
    }

    /// <summary>
    /// Refuges bots run to when a cataclysm is announced: each loop node flees to the nearest one. A bot that
    /// reaches a refuge stays there until the cataclysm ends (its end sends the bot on to the refuge's way back):
    /// walking straight on would take it back down into the wave or the lava it fled. Anywhere within
    /// <paramref name="reach"/> of the refuge counts as there, so that a crowd sheltering on one top is not
    /// taken for bots stuck short of it.
    /// </summary>
    public List<PathNode> Refuges(List<PathNode> loop, IReadOnlyList<Vector3> refugePoints, float reach = NodeReach)
    {
        var refuges = new List<PathNode>(refugePoints.Count);
        for (int i = 0; i < refugePoints.Count; i++)
        {
            var refuge = Node("Refuge " + i, refugePoints[i]);
            refuge.reachDistance = reach;
            SetWayBack(refuge, PathNode.ClosestPoint(loop, refugePoints[i]));
            refuges.Add(refuge);
        }
        for (int i = 0; i < loop.Count; i++)
            loop[i].StartUpPoints = new List<PathNode> { PathNode.ClosestPoint(refuges, loop[i].Position) };
        return refuges;
    }

    /// <summary>
    /// A jump down from a raised refuge: the refuge's way back now leads over an off-mesh link from
    /// <paramref name="edge"/> to a landing node at <paramref name="landing"/>, and on to the loop.
    /// </summary>
    public OffMeshLink JumpDown(PathNode refuge, Vector3 edge, Vector3 landing, List<PathNode> loop)
    {
        var o = new SceneObject("JumpDown " + refuge.Name, Parent);
        o.Transform.Position = edge;
        var end = new SceneObject("Landing", o.Transform);
        end.Transform.Position = landing;
        var link = o.AddComponent<OffMeshLink>();
        link.EndTransform = end.Transform;
        link.BiDirectional = false;
        var node = Node("Landing " + refuge.Name, landing);
        node.offMeshLink = link;
        node.SetNextPoint(PathNode.ClosestPoint(loop, landing));
        SetWayBack(refuge, node);
        return link;
    }

    // The way back is the refuge's only branch, and its choose distance of nothing is never near enough:
    // reaching the refuge keeps the bot waiting on it, and only the cataclysm's end takes the branch.
    private static void SetWayBack(PathNode refuge, PathNode back)
    {
        refuge.ChooseMode = PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_WAIT;
        refuge.DeletePoints();
        refuge.AddPoint(back);
        refuge.SetNextPoint(back);
    }

    /// <summary>The bot population of the level, spawning on the loop.</summary>
    public BotsSpawnersController Bots(SceneId scene, List<PathNode> loop, int capacity)
    {
        // Off-mesh links are shared by every bot: the registry of who crosses which starts empty with the level.
        new SceneObject("OffMeshLinkInitializer", Parent).AddComponent<OffMeshLinkInitializer>();
        var spawnerObject = new SceneObject("Bots", Parent);
        spawnerObject.SetActive(false);
        var manager = new SceneObject("ChillBots", spawnerObject.Transform).AddComponent<ChillBotsManager>();
        manager.botPrefab = Templates.Get(BotTemplate.Name);
        manager.allNodes = loop;
        manager.fallHeight = -CharacterTemplates.FallBelowFloor;
        var spawner = spawnerObject.AddComponent<BotsSpawnersController>();
        spawner._sceneId = scene;
        spawner._levelBotCapacity = capacity;
        spawner._chillBotsManagers = new[] { manager };
        spawnerObject.SetActive(true);
        return spawner;
    }

    /// <summary>Where the shoot tutorial's bot appears.</summary>
    public void TutorialBotPoint(Vector3 at)
    {
        var point = new SceneObject(LevelNames.TutorialBotPoint, Parent);
        point.Transform.Position = at;
    }

    /// <summary>The navigation mesh, sampled from the level's own colliders when first needed.</summary>
    public void NavMesh(float extent)
    {
        var surface = _root.AddComponent<NavMeshSurface>();
        surface.CollectChildrenOnly = true;
        surface.Settings = new NavMeshBuildSettings
        {
            CellSize = 0.5f,
            AgentRadius = 0.45f,
            BoundsCenter = new Vector3(0f, 2f, 0f),
            BoundsSize = new Vector3(extent, 12f, extent),
        };
    }

    public static List<Vector3> Ring(int count, float radius, float height, float phase = 0f)
    {
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            float angle = phase + i * MathF.Tau / count;
            points.Add(new Vector3(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius));
        }
        return points;
    }
}
