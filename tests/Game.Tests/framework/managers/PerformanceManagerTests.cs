/*
 * Measures the frame rate reports of PerformanceManager against a host whose frame length is set
 * by the test. Start builds a configured manager with a recording analytics service, then the
 * tests step simulated seconds and compare event names, values and times. Frames of 0.25 seconds
 * give a rate of exactly 4, which lets the results be compared without tolerance.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Services;
using Game.Tests.Core.Services;

namespace Game.Tests.Framework.Managers;

public sealed class PerformanceManagerTests
{
    // Frame lengths that are exact in binary keep the frame counts and spans exact.
    private const float Quarter = 0.25f;

    private sealed class Setup
    {
        public PerformanceManager Manager;
        public ValueAnalytics Analytics = new();
        public VoidEventChannel LoadStarted = ConfigAsset.Create<VoidEventChannel>("OnSceneLoadStarted");
        public VoidEventChannel LoadFinished = ConfigAsset.Create<VoidEventChannel>("OnSceneLoadFinished");
    }

    /// <summary>
    /// The analytics service, limits, variables and channels are all in place before Init runs, so
    /// the manager starts with its full configuration. The default window is 30 seconds.
    /// </summary>
    private static Setup Start(float criticalFps, int waitSeconds = 30)
    {
        var setup = new Setup();
        ServiceLocator.SetService<GameAnalyticService>(setup.Analytics);
        var manager = new SceneObject("PerformanceManager").AddComponent<PerformanceManager>();
        manager.sendFPSInfo = true;
        manager.criticalFPS = criticalFps;
        manager.sendFPSDefaultWaitingTime = waitSeconds;
        manager.pcTargetFPS = 144;
        manager.mobileTargetFPS = 60;
        manager.isMobile = ServicesGame.Variable<BoolVariable>(FrameworkAssets.IsMobile);
        manager.isGamePaused = ServicesGame.Variable<BoolVariable>(FrameworkAssets.IsGamePaused);
        manager.OnSceneLoadStarted = setup.LoadStarted;
        manager.OnSceneLoadFinished = setup.LoadFinished;
        manager.Init();
        setup.Manager = manager;
        return setup;
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(3.5f, false)]
    public void A_window_less_its_pause_and_scene_load_reports_the_average_and_at_or_below_the_limit_the_critical_rate(float criticalFps, bool critical)
    {
        using var game = new ServicesGame(Quarter);
        var setup = Start(criticalFps, waitSeconds: 60);
        var paused = setup.Manager.isGamePaused;

        // The steps add up to the 60 second window: 20 + 10 paused + 10 + 3 loading + 17. That
        // leaves 47 seconds with 188 frames, which is 4 per second. Counting the time but not the
        // frames of the pause, or the reverse, would shift the result.
        game.Host.StepSeconds(20f);
        paused.Value = true;
        game.Host.StepSeconds(10f);
        paused.Value = false;
        game.Host.StepSeconds(10f);
        setup.LoadStarted.Invoke();
        game.Host.StepSeconds(3f);
        setup.LoadFinished.Invoke();
        game.Host.StepSeconds(17f);

        var expected = new List<(string, float)> { ("AVERAGE_FPS_", 4f) };
        // The limit itself counts as critical: a rate of 4 is reported at limit 4 but not at 3.5.
        if (critical)
            expected.Add(("CRITICAL_FPS_", 4f));
        Assert.Equal(expected, setup.Analytics.Events.Select(e => (e.Name, e.Value)));
        Assert.True(setup.Manager.FirstSceneLoaded);
    }

    [Fact]
    public void A_fractional_rate_is_truncated()
    {
        using var game = new ServicesGame(Quarter);
        var setup = Start(criticalFps: 31f);

        game.Host.FrameSeconds = 1f / 32f;
        // 28.5 seconds at 32 frames each give 912 frames, and 1.5 seconds at 4 give 6 more. 918
        // frames over 30 seconds are 30.6, reported as 30 where rounding would give 31.
        game.Host.StepSeconds(28.5f);
        game.Host.FrameSeconds = Quarter;
        game.Host.StepSeconds(1.5f);

        Assert.Equal(new[] { ("AVERAGE_FPS_", 30f), ("CRITICAL_FPS_", 30f) }, setup.Analytics.Events.Select(e => (e.Name, e.Value)));
    }

    [Fact]
    public void Reports_come_after_doubling_waits()
    {
        using var game = new ServicesGame(Quarter);
        // With a limit of 0 the rate of 4 is not critical, so the list holds only the average
        // reports.
        var setup = Start(criticalFps: 0f);
        float start = Time.RealtimeSinceStartup;

        game.Host.StepSeconds(211f);

        // The waits are 30, 60 and 120 seconds, which puts the reports at 30, 90 and 210; the next
        // one would come long after the 211 seconds stepped.
        Assert.Equal(new[] { 30f, 90f, 210f }, setup.Analytics.Events.Select(e => e.At - start));
    }

    [Fact]
    public void The_target_frame_rate_follows_the_platform_flag()
    {
        using var game = new ServicesGame();
        var setup = Start(criticalFps: 0f);
        Assert.Equal(144, Application.TargetFrameRate);

        setup.Manager.isMobile.Value = true;
        // SetFPS reads the flag again and switches from the PC target, applied during Start, to
        // the mobile one.
        setup.Manager.SetFPS();

        Assert.Equal(60, Application.TargetFrameRate);
    }
}
