/*
 * Builds the arena in code when the scene registered under SceneName is loaded. Build sets up the
 * factory, view and ground first, then creates the path nodes, links them, and hands the ring to
 * the bots' manager and the manager to the spawner. Register adds only the scene, so the bot
 * template that Build fetches by name has to be registered elsewhere beforehand.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;

namespace Game.Content;

/// <summary>
/// A flat first-episode arena for the bot population: a ring of path nodes with random branches, four
/// corner refuges the bots flee to on a cataclysm alert, the spawner with one manager, and a few parts
/// lying about.
/// </summary>
public static class BotSpawnTestLevel
{
    public const string SceneName = "BotSpawnTestLevel";
    public const int Capacity = 40;
    public const int RingNodes = 12;
    public const float RingRadius = 11f;
    public const float RefugeDistance = 16f;

    public static void Register()
    {
        SceneManager.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        // Takes the GameFactory service for this level, so parts requested through it become the
        // simple ground blocks of BotLevelGameFactory.
        ServiceLocator.SetService<GameFactory>(new BotLevelGameFactory());

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.FromHex("#9FD3F0");
        camera.Transform.Position = new Vector3(0f, 9f, -17f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -2f));
        new SceneObject("Directional Light").AddComponent<Light>().Transform.Rotation = QuaternionUtil.Euler(50f, -30f, 0f);

        var ground = PrimitiveObject.Create(PrimitiveType.Cube, "Ground", null, Color.FromHex("#8DB36B"));
        // Half the slab's height down, which puts its top at zero, where the nodes and the
        // walkable polygon lie.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        ground.AddComponent<BoxCollider>().Size = Vector3.One;
        var surface = new SceneObject("NavMesh").AddComponent<NavMeshSurface>();
        // The walkable square stops at 19, one metre inside the slab's edge at 20.
        surface.SetPolygons(new[] { new[] { new Vector3(-19f, 0f, -19f), new Vector3(19f, 0f, -19f), new Vector3(19f, 0f, 19f), new Vector3(-19f, 0f, 19f) } });

        var ring = new List<PathNode>();
        for (int i = 0; i < RingNodes; i++)
        {
            float a = i * MathF.PI * 2f / RingNodes;
            ring.Add(Node("Ring " + i, new Vector3(MathF.Cos(a) * RingRadius, 0f, MathF.Sin(a) * RingRadius)));
        }
        var refuges = new List<PathNode>();
        for (int i = 0; i < 4; i++)
        {
            // Refuges sit on the diagonals, at 45, 135, 225 and 315 degrees, about 11.3 along each
            // axis.
            float a = MathF.PI * 0.25f + i * MathF.PI * 0.5f;
            refuges.Add(Node("Refuge " + i, new Vector3(MathF.Cos(a) * RefugeDistance, 0f, MathF.Sin(a) * RefugeDistance)));
        }
        // Linking waits until all nodes exist, because links run both ways round: node 0 leads to
        // 1, 11 and 6.
        for (int i = 0; i < RingNodes; i++)
        {
            var node = ring[i];
            node.ChooseMode = PointChooseMode.RANDOM_POINT;
            node.reachDistance = 0.8f;
            node.AddPoint(ring[(i + 1) % RingNodes]);
            // Adding RingNodes before the remainder keeps the index from going negative at node 0.
            node.AddPoint(ring[(i + RingNodes - 1) % RingNodes]);
            node.AddPoint(ring[(i + RingNodes / 2) % RingNodes]);
            // Integer division gives three neighbouring nodes to each refuge: 0 to 2 use refuge 0,
            // 3 to 5 use refuge 1.
            node.StartUpPoints = new List<PathNode> { refuges[i * 4 / RingNodes] };
        }
        for (int i = 0; i < refuges.Count; i++)
        {
            refuges[i].reachDistance = 0.8f;
            // Leads back to the middle node of the refuge's own three: 1, 4, 7 and 10.
            refuges[i].SetNextPoint(ring[(i * RingNodes / 4 + 1) % RingNodes]);
        }

        var spawnerObject = new SceneObject("Bots");
        var manager = new SceneObject("Chill bots", spawnerObject.Transform).AddComponent<ChillBotsManager>();
        manager.botPrefab = Templates.Get(BotTemplate.Name);
        manager.allNodes = ring;
        var spawner = spawnerObject.AddComponent<BotsSpawnersController>();
        spawner._sceneId = SceneId.Phase1;
        spawner._levelBotCapacity = Capacity;
        spawner._chillBotsManagers = new[] { manager };

        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees, shifted by 0.3 radians (about 17 degrees) so that the parts lie
            // between ring nodes, which are 30 degrees apart.
            float a = i * MathF.PI / 3f + 0.3f;
            // The sixth part wraps round to part type 0 again.
            var part = new BodyPart((PartType)(i % 5), CharacterAssets.Basic[i % CharacterAssets.Basic.Length]);
            BotLevelGameFactory.CreatePart(part, new Vector3(MathF.Cos(a) * RingRadius, BotLevelGameFactory.PartSize * 0.5f, MathF.Sin(a) * RingRadius));
        }
    }

    private static PathNode Node(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o.AddComponent<PathNode>();
    }
}
