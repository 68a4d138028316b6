using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Core;
using Game.Gameplay.World.Bots;
using Game.UI.Windows.MainMenu;
using Newtonsoft.Json.Linq;
using Platform.RemoteConfig;

namespace Game.Bench;

/// <summary>
/// A whole frame of the first episode, booted through the real menu: the player, the remote count of bots
/// (fighting, taking parts and fleeing), a cataclysm under way, physics, triggers and navigation. The
/// window opens once the cataclysm has been running for a second; the same stretch between cataclysms,
/// with every bot alive, is measured too.
/// </summary>
public sealed class EpisodeBench : IBench
{
    private const double BudgetMs = 1000.0 / 60.0;
    private const int Frames = 900;

    private const string BotSettings = """{"version":"","IsCanUseAbility":true,"IsCanUseBoosters":true,"IsCanTakeBodyPart":true,"IsHaveReactionCataclysm":true,"MinUseAbilityCD":3,"MinValueTimeReactionCataclysm":1,"MaxValueTimeReactionCataclysm":3,"ChangeUseAbility":50,"CountSpawnBotsPhaseOne":37,"CountSpawnBotsPhaseTwo":37,"CountSpawnBotsRedGreen":12,"CountSpawnBotsBaby":38,"IsUseRandomHead":true,"ChanceToUseBooster":50,"BoosterUseDelay":50,"TimeUseBooster":20,"MaxUseAbilityCD":5}""";

    public string Name => "episode";

    public string Description => "a full first-episode frame: player, 37 bots, a cataclysm, physics, triggers, navigation";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-episode").FullName;
        File.WriteAllText(Path.Combine(dir, RemoteConfigClient.FileName), new JObject { ["BaseBotsConfig"] = BotSettings }.ToString());
        try
        {
            CoreStatics.Reset();
            using var host = new HeadlessHost(dir, seed: 1);
            GameBootstrap.Configure(host);
            host.Boot(GameBootstrap.FirstScene);
            var ui = new UiDriver(host);
            if (!host.RunUntil(() => MenuUp(ui), 1200)) throw new InvalidOperationException("the menu never came up");
            ui.Click("Phase1Button");
            if (!host.RunUntil(() => ServiceLocator.Get<GameStateMachine>().CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 1200))
                throw new InvalidOperationException("the round never started");
            var manager = ServiceLocator.Get<GameFactory>().CataclysmManager;

            WarmUp(host, 600);
            Measure(report, host, $"episode 1, {Bots()} bots, no cataclysm");

            if (!host.RunUntil(() => manager.RunningCount > 0, 60 * 120)) throw new InvalidOperationException("no cataclysm came");
            host.Step(60);
            int before = Bots();
            Measure(report, host, $"episode 1, a cataclysm running, {before} bots at the start");
            report.Line($"bots alive after the window: {Bots()}, cataclysm still running: {manager.RunningCount > 0}");
        }
        finally
        {
            CoreStatics.Reset();
            Directory.Delete(dir, true);
        }
    }

    // The runtime optimises hot code on a background thread after it has run a while by the wall clock.
    // Stepped flat out, ten seconds of play pass in well under one, and the window would time half-built
    // code that a player never sees past the first seconds; a quarter of the frame time between frames
    // (still four times faster than play) lets that settle. EPISODE_COLD=1 skips the pause.
    private static void WarmUp(HeadlessHost host, int frames)
    {
        bool cold = Environment.GetEnvironmentVariable("EPISODE_COLD") == "1";
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            if (!cold) Thread.Sleep(4);
        }
    }

    // Bytes are counted frame by frame: a frame in which a bot respawns or a part falls builds objects,
    // and those frames are told apart from the steady ones.
    private static void Measure(BenchReport report, HeadlessHost host, string label)
    {
        var times = new double[Frames];
        var bytes = new long[Frames];
        for (int i = 0; i < Frames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        double mean = times.Average();
        double total = bytes.Sum();
        int allocating = bytes.Count(b => b > 0);
        Array.Sort(times);
        Array.Sort(bytes);
        double p99 = times[(int)(Frames * 0.99)];
        // The median says what a steady frame costs even on a busy machine, where the mean picks up noise.
        report.Line($"{label}: mean {mean:F3} ms ({mean / BudgetMs * 100:F2}% of 16.7 ms), median {times[Frames / 2]:F3} ms, p99 {p99:F3} ms ({p99 / BudgetMs * 100:F2}%), " +
                    $"{total / Frames:F1} B/frame on average, median {bytes[Frames / 2]} B; {allocating} of {Frames} frames allocated (spawns, drops)");
    }

    private static bool MenuUp(UiDriver ui)
        => EngineObject.FindObjectOfType<MainMenuWindow>() != null && MainCanvas.Instance != null
           && !MainCanvas.Instance.loadingScreen.SceneObject.ActiveSelf && ui.IsReachable("Phase1Button");

    private static int Bots() => EngineObject.FindObjectsOfType<BotController>().Count;
}
