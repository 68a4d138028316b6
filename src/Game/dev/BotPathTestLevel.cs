using System.Numerics;
using Engine;
using Engine.Navigation;
using Game.Gameplay.World.Bots;

namespace Game.Content;

/// <summary>
/// A small level for bot routes: two islands across a gap with a jump link, a path-node graph that uses
/// every choose mode, and a wide ground far below to fall onto.
/// Route: A → B (closest) → C (near enough, else single) → D (random) → E1/E2 → F over the gap → G
/// (waits until carried near H) → H, the end.
/// </summary>
public static class BotPathTestLevel
{
    public const string SceneName = "BotPathTestLevel";
    public const float LowerGroundHeight = -4f;

    public static readonly Vector3 GapStart = new(-2.5f, 0f, 0f);
    public static readonly Vector3 GapEnd = new(2.5f, 0f, 0f);

    public static void Register()
    {
        SceneManager.Register(SceneName, Build);
        PathFollowerBotTemplate.Register();
    }

    /// <summary>The level's node of that name, or none.</summary>
    public static PathNode FindNode(string name)
    {
        foreach (var node in EngineObject.FindObjectsOfType<PathNode>())
            if (node.Name == name) return node;
        return null;
    }

    private static void Build(Scene scene)
    {
        new SceneObject("OffMeshLinkInitializer").AddComponent<OffMeshLinkInitializer>();
        Ground("West island", new Vector3(-7f, -0.5f, 0f), new Vector3(10f, 1f, 12f), "#8DB36B");
        Ground("East island", new Vector3(7f, -0.5f, 0f), new Vector3(10f, 1f, 12f), "#8DB36B");
        Ground("Lower ground", new Vector3(0f, LowerGroundHeight - 0.5f, 0f), new Vector3(60f, 1f, 60f), "#5A6E7A");

        var surface = new SceneObject("NavMesh").AddComponent<NavMeshSurface>();
        // Only the islands are walkable: the ground below is where bots land when they fall.
        surface.SetPolygons(new[] { Rect(-11.6f, -2.4f, -5.6f, 5.6f), Rect(2.4f, 11.6f, -5.6f, 5.6f) });

        var gap = new SceneObject("Gap link");
        var link = gap.AddComponent<OffMeshLink>();
        link.StartTransform = Marker("Gap start", GapStart);
        link.EndTransform = Marker("Gap end", GapEnd);
        link.BiDirectional = false;

        var a = Node("A", -10f, -4f);
        var b = Node("B", -10f, 4f);
        var cFar = Node("C far", -4f, -5f);
        var c = Node("C", -6f, 4f);
        var decoy = Node("Decoy", -11f, 0f);
        var d = Node("D", -5f, 0f);
        var e1 = Node("E1", -3.5f, -2f);
        var e2 = Node("E2", -3.5f, 2f);
        var f = Node("F", 4f, 0f);
        var g = Node("G", 9f, 0f);
        var h = Node("H", 9f, 4f);

        a.checkpoint = true;
        a.SetNextPoint(b);
        b.ChooseMode = PointChooseMode.CLOSEST_POINT;
        b.AddPoint(cFar);
        b.AddPoint(c);
        cFar.SetNextPoint(d);
        c.ChooseMode = PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_SINGLE;
        decoy.minChooseDistance = 0f;
        d.minChooseDistance = 50f;
        c.AddPoint(decoy);
        c.AddPoint(d);
        c.SetNextPoint(decoy);
        decoy.SetNextPoint(a);
        d.ChooseMode = PointChooseMode.RANDOM_POINT;
        d.AddPoint(e1);
        d.AddPoint(e2);
        e1.SetNextPoint(f);
        e2.SetNextPoint(f);
        f.offMeshLink = link;
        f.checkpoint = true;
        f.SetNextPoint(g);
        g.ChooseMode = PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_WAIT;
        h.minChooseDistance = 1.5f;
        g.AddPoint(h);
    }

    private static PathNode Node(string name, float x, float z)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 0f, z);
        return o.AddComponent<PathNode>();
    }

    private static Transform Marker(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return o.Transform;
    }

    private static void Ground(string name, Vector3 centre, Vector3 size, string colour)
    {
        var o = PrimitiveObject.Create(PrimitiveType.Cube, name, null, Color.FromHex(colour));
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>().Size = Vector3.One;
    }

    private static Vector3[] Rect(float x0, float x1, float z0, float z1)
        => new[] { new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z0), new Vector3(x1, 0f, z1), new Vector3(x0, 0f, z1) };
}
