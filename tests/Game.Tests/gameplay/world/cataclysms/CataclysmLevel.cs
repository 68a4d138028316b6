using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>
/// A bare test level in a seeded headless host with the game's content registered: a player stand-in,
/// optional bots, and a scheduler built the way the game factory will build it. One physics step per frame.
/// </summary>
internal sealed class CataclysmLevel : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "cataclysm-tests-" + Guid.NewGuid().ToString("N"));
    private readonly List<Action> builders = new();

    public CataclysmLevel(int seed = 5)
    {
        CoreStatics.Reset();
        Host = new HeadlessHost(dataDir, seed);
        Host.FrameSeconds = 0.02f;
        Log = new LogCapture();
        GameContent.RegisterAll();
        Data = new CataclysmStaticData
        {
            Name = "TestCataclysms",
            CataclysmInterval = 2f,
            TornadoLifetime = 4f,
            TornadoSpeed = 5f,
            MrSootLifetime = 4f,
            MrSootSpeed = 5f,
        };
        Bus = new CataclysmBusLog();
    }

    public HeadlessHost Host { get; }
    public LogCapture Log { get; }
    public CataclysmStaticData Data { get; }
    public CataclysmBusLog Bus { get; }
    public ProbePlayerDeath Player { get; private set; }
    public CataclysmObjectFactory Factory { get; private set; }
    public CataclysmManager Manager { get; private set; }

    /// <summary>Adds something to build in the level before the scheduler starts.</summary>
    public CataclysmLevel With(Action build)
    {
        builders.Add(build);
        return this;
    }

    /// <summary>Loads the level with the player at <paramref name="playerAt"/> and starts the scheduler on <paramref name="cycle"/>.</summary>
    public CataclysmLevel Start(Vector3 playerAt, params Cataclysm[] cycle)
    {
        Data.Phase1Cataclysms.AddRange(cycle);
        SceneManager.Register("CataclysmTestLevel", _ =>
        {
            Player = Body("Player", playerAt, "Player").AddComponent<ProbePlayerDeath>();
            foreach (var build in builders)
                build();
            Factory = new CataclysmObjectFactory(Data, Player);
            Manager = Factory.CreateCataclysmManager(SceneId.Phase1);
        });
        Host.Boot("CataclysmTestLevel");
        return this;
    }

    /// <summary>A static ball-shaped body at one unit above the ground.</summary>
    public static SceneObject Body(string name, Vector3 at, string tag = "Untagged")
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        return obj;
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        CoreStatics.Reset();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }
}
