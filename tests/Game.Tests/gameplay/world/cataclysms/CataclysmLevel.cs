using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>
/// A bare test level in the shared rig (seeded, the game's content, no start-up hooks) in which the game's
/// own factory builds a probe player, the scheduler and its cataclysms from the level's values, with
/// optional bots. One physics step per frame.
/// </summary>
internal sealed class CataclysmLevel : IDisposable
{
    private readonly List<Action> builders = new();
    private readonly MenuBoot boot;

    public CataclysmLevel(int seed = 5)
    {
        // The level is loaded by Start, once the test has laid it out.
        boot = new MenuBoot(new BootOptions { Seed = seed, FrameSeconds = 0.02f, StartupHooks = false, Boot = false });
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

    public HeadlessHost Host => boot.Host;
    public LogCapture Log => boot.Log;
    public CataclysmStaticData Data { get; }
    public CataclysmBusLog Bus { get; }
    public ProbePlayerDeath Player { get; private set; }
    public GameFactory Factory { get; private set; }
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
            // The game's factory builds the player and the cataclysms, reading the level's values where the
            // game keeps them; the player is a probe body that records its deaths.
            Resources.Register(ConfigService.CataclysmPath, Data);
            Factory = new GameFactory();
            ServiceLocator.SetService(Factory);
            Factory.Init();
            Factory.CreatePlayer(ProbePlayer, BodyType.Green, playerAt);
            Player = (ProbePlayerDeath)Factory.PlayerDeath;
            foreach (var build in builders)
                build();
            Manager = Factory.CreateCataclysmManager();
        });
        Host.Boot("CataclysmTestLevel");
        return this;
    }

    // A character body with the probe death in place of the player's, as a static ball on the "Player" tag.
    private static readonly Template ProbePlayer = new("ProbePlayer", () =>
    {
        var root = Game.Tests.Gameplay.Player.BodyModel.BodyRig.BuildCharacter("Player");
        root.Tag = "Player";
        root.AddComponent<SphereCollider>().Radius = 0.5f;
        root.AddComponent<ProbePlayerDeath>();
        return root;
    });

    /// <summary>A scheduler made from the game's own template, for a test that drives it with a factory of its own.</summary>
    public static CataclysmManager Scheduler()
        => EngineObject.Instantiate(Templates.Get(Game.Content.CataclysmTemplates.CataclysmManagerPrefab)).GetComponent<CataclysmManager>();

    /// <summary>A static ball-shaped body at one unit above the ground.</summary>
    public static SceneObject Body(string name, Vector3 at, string tag = "Untagged")
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        return obj;
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public void Dispose() => boot.Dispose();
}
