using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Game.Core;
using BrantelFramework;
using Game.Content;
using Game.Modes.Parkour;
using Game.Services;

namespace Game.Bench;

/// <summary>
/// The endless parkour world entered through the real menu: the full frame with the player on the course,
/// follow bots running ahead and the live elements turning, then the placing of a whole part (pieces,
/// links and the navigation rebuilt over it) apart.
/// </summary>
public sealed class ParkourBench : IBench
{
    private const int Parts = 20;

    public string Name => "parkour";

    public string Description => "a parkour-world frame: player, follow bots, spinning and shuttling elements; a part's placing";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-parkour").FullName;
        CoreStatics.Reset();
        var host = new HeadlessHost(dir, seed: 1);
        try
        {
            var ui = BenchMenu.Boot(host, "ParkourButton");
            ui.Click("ParkourButton");
            if (!host.RunUntil(() => Manager != null && Manager.Generated, 1200)) throw new InvalidOperationException("the parkour world never came up");
            var manager = Manager;
            // Two checkpoints reached send the bots ahead.
            manager.CurrentCheckpointList[1].ActivateCheckpoint();
            manager.CurrentCheckpointList[2].ActivateCheckpoint();
            host.Step(2);
            report.Line($"parkour: {manager.FollowBots.Count} follow bots, {manager.CurrentElementList.Count} elements");
            EpisodeBench.WarmUp(host, 600);
            EpisodeBench.Measure(report, host, "parkour, the player on the course with its follow bots");
            MeasureBoosterBars(report, host);
            MeasureWheelSpin(report, host, ui);
            MeasureHeldAdRequest(report, host, manager);
            MeasurePlacing(report, host, manager);
        }
        finally
        {
            host.Dispose();
            CoreStatics.Reset();
            Directory.Delete(dir, true);
        }
    }

    // The world's interstitial request falls due while the failure screen is open: the triggerer then asks
    // every frame whether it is still held, and the ad's readiness, until the screen closes.
    private static void MeasureHeldAdRequest(BenchReport report, HeadlessHost host, LevelManager manager)
    {
        manager.Player.actor.Teleport(manager.CurrentCheckpointList[0].TeleportPosition + new System.Numerics.Vector3(0f, -20f, 0f));
        if (!host.RunUntil(() => ScreenShowed.Value, 300)) throw new InvalidOperationException("the failure screen never opened");
        host.RunUntil(() => InterstitialAdsAutoTriggerer.PassedTime >= 46f, 60 * 60);
        EpisodeBench.WarmUp(host, 120);
        EpisodeBench.Measure(report, host, "parkour, the world's ad request held behind the failure screen");
        ParkourAssets.Load<VoidEventChannel>(ParkourAssets.TeleportToCheckpoint).Invoke();
        ScreenClose();
        host.Step(2);
        // The held request goes out as the screen closes: the timer screen counts down over the paused world.
        var pacing = InterstitialAdsManager.Instance;
        if (pacing == null || !pacing.IsScreenTimerActive) throw new InvalidOperationException("the timer screen did not open");
        EpisodeBench.Measure(report, host, "parkour, the timer screen counting down over the paused world", frames: 150);
        if (!host.RunUntil(() => !pacing.IsScreenTimerActive && !pacing.adsTimerScreen.ActiveSelf, 60 * 40)) throw new InvalidOperationException("the world stayed paused behind the timer screen");
    }

    private static BoolVariable ScreenShowed => FrameworkAssets.LoadVariable<BoolVariable>(FrameworkAssets.IsScreenShowed);

    private static void ScreenClose()
    {
        foreach (var screen in EngineObject.FindObjectsOfType<UIFailedScreen>())
            screen.Close();
    }

    // Both rewarded boosters running, as after watched advertisements: the HUD's bars run down each frame.
    private static void MeasureBoosterBars(BenchReport report, HeadlessHost host)
    {
        RewardedBoosterAssets.Load(RewardedBoosterAssets.MoveSpeed).OnRewardedClose(true);
        RewardedBoosterAssets.Load(RewardedBoosterAssets.MoveBoost).OnRewardedClose(true);
        host.Step(30);
        EpisodeBench.Measure(report, host, "parkour, both rewarded boosters running under their HUD bars", frames: 600);
        RewardedBoosterAssets.Load(RewardedBoosterAssets.MoveSpeed).Cancel();
        RewardedBoosterAssets.Load(RewardedBoosterAssets.MoveBoost).Cancel();
        host.Step(2);
    }

    // The free roulette popup open over the course with its wheel turning and ticking: a spin lasts five
    // seconds, so the window lies inside one spin, past its start.
    private static void MeasureWheelSpin(BenchReport report, HeadlessHost host, Engine.UI.Testing.UiDriver ui)
    {
        Game.Content.RewardAssets.RoulettePopupTimer.EndTimer();
        ui.Click(Game.Content.RewardScreens.RouletteButton);
        host.Step(2);
        ui.Click(Game.Content.RewardScreens.PopupSpinButton);
        var popup = EngineObject.FindObjectOfType<BrantelFramework.UIRoulettePopup>();
        host.Step(20);
        EpisodeBench.Measure(report, host, "parkour, the roulette popup's wheel spinning", 240);
        if (!popup.roulette.IsSpinning) report.Line("parkour: the wheel stopped inside the window");
        host.RunUntil(() => !popup.roulette.IsSpinning, 600);
        ui.Click(Game.Content.RewardScreens.PopupCloseButton);
        host.Step(2);
    }

    private static void MeasurePlacing(BenchReport report, HeadlessHost host, LevelManager manager)
    {
        manager.partElementsCountMin = 5;
        manager.partElementsCountMax = 6;
        var watch = new Stopwatch();
        double worst = 0;
        for (int i = 0; i < Parts; i++)
        {
            long start = Stopwatch.GetTimestamp();
            watch.Start();
            manager.GenerateLevel();
            watch.Stop();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            host.Step(1);
        }
        report.Line($"parkour, placing a 5-element part with links and navigation: mean {watch.Elapsed.TotalMilliseconds / Parts:F2} ms, worst {worst:F2} ms (goal under 50 ms)");
        var surface = manager.navMeshSurface;
        var navigation = Stopwatch.StartNew();
        for (int i = 0; i < Parts; i++)
            surface.BuildNavMesh();
        navigation.Stop();
        report.Line($"parkour, of which the navigation over the course: mean {navigation.Elapsed.TotalMilliseconds / Parts:F2} ms");
    }

    private static LevelManager Manager => EngineObject.FindObjectOfType<LevelManager>();
}
