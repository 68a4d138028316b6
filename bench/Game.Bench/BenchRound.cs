using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Newtonsoft.Json.Linq;
using Platform.RemoteConfig;

namespace Game.Bench;

/// <summary>
/// The first episode booted through the real menu with served remote values: bots that fight, take parts
/// and react to cataclysms, and the bot count set through the key the level's spawner reads.
/// </summary>
internal sealed class BenchRound : IDisposable
{
    private const string BotSettings = """{"version":"","IsCanUseAbility":true,"IsCanUseBoosters":true,"IsCanTakeBodyPart":true,"IsHaveReactionCataclysm":true,"MinUseAbilityCD":3,"MinValueTimeReactionCataclysm":1,"MaxValueTimeReactionCataclysm":3,"ChangeUseAbility":50,"CountSpawnBotsPhaseOne":37,"CountSpawnBotsPhaseTwo":37,"CountSpawnBotsRedGreen":12,"CountSpawnBotsBaby":38,"IsUseRandomHead":true,"ChanceToUseBooster":50,"BoosterUseDelay":50,"TimeUseBooster":20,"MaxUseAbilityCD":5}""";

    private readonly string _dir;

    /// <param name="bots">The first episode's bot count, served as LevelBotsSpawnerConfig.</param>
    /// <param name="capacity">When above the level's own cap, the cap is raised to it before the spawner starts.</param>
    public BenchRound(int bots = 37, int capacity = 0)
    {
        _dir = Directory.CreateTempSubdirectory("bench-round").FullName;
        var spawner = $$"""{"CountSpawnBotsPhaseOne":{{bots}},"CountSpawnBotsPhaseTwo":37,"CountSpawnBotsRedGreen":12,"CountSpawnBotsBaby":38,"PercentBotsHaveWeapon":33}""";
        File.WriteAllText(Path.Combine(_dir, RemoteConfigClient.FileName),
            new JObject { ["BaseBotsConfig"] = BotSettings, ["LevelBotsSpawnerConfig"] = spawner }.ToString());
        CoreStatics.Reset();
        Host = new HeadlessHost(_dir, seed: 1);
        var ui = BenchMenu.Boot(Host, "Phase1Button");
        ui.Click("Phase1Button");
        bool raised = capacity <= 0;
        for (int i = 0; i < 1200 && ServiceLocator.Get<GameStateMachine>().CurrentStateId != GameStateIdentifierMap.PhaseOneInProgressState; i++)
        {
            Host.Step();
            if (!raised) raised = RaiseCapacity(capacity);
        }
        if (ServiceLocator.Get<GameStateMachine>().CurrentStateId != GameStateIdentifierMap.PhaseOneInProgressState)
            throw new InvalidOperationException("the round never started");
        if (!raised) throw new InvalidOperationException("the level's bot cap could not be raised before its spawner started");
        Factory = ServiceLocator.Get<GameFactory>();
    }

    public HeadlessHost Host { get; }

    public GameFactory Factory { get; }

    public CataclysmManager Cataclysms => Factory.CataclysmManager;

    public static int Bots() => EngineObject.FindObjectsOfType<BotController>().Count;

    // The spawner reads its counts in its first frame; the cap must be raised between its creation and then.
    private static bool RaiseCapacity(int capacity)
    {
        var spawner = EngineObject.FindObjectOfType<BotsSpawnersController>();
        if (spawner == null) return false;
        if (spawner.MaxCountBots != 0) throw new InvalidOperationException("the spawner started before its cap could be raised");
        spawner._levelBotCapacity = Math.Max(spawner._levelBotCapacity, capacity);
        return true;
    }

    public void Dispose()
    {
        Host.Dispose();
        CoreStatics.Reset();
        Directory.Delete(_dir, true);
    }
}
