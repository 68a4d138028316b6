/*
 * Boots the requested scene and steps the host at the target frame rate, sleeping between frames,
 * until a quit request or the frame limit.
 */
using Engine;
using Engine.Hosting;

namespace Desktop;

/// <summary>Runs the game without a window, in real time, until it quits or the frame budget ends.</summary>
public static class HeadlessRunner
{
    public static int Run(HostOptions options)
    {
        using var host = new GameHost(new StopwatchClock(), options.DataDir, options.Seed);
        Application.DeveloperTools = options.DevTools;
        if (options.Script != null) InputScriptRunner.Install(host.World, options.Script, null);
        Game.GameBootstrap.Configure(host);
        // Checked after Configure, so scenes registered there count, and before Boot.
        if (!SceneManager.IsRegistered(options.FirstScene)) throw new UnknownSceneException(options.FirstScene);
        host.Boot(options.FirstScene);
        int frames = 0;
        var frameBudget = TimeSpan.FromSeconds(1.0 / Math.Max(1, Application.TargetFrameRate));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!Application.QuitRequested && (options.Frames == null || frames < options.Frames))
        {
            host.RunFrame();
            frames++;
            // Measured from the start of the loop, not from the last frame, so a slow frame is
            // made up by shorter sleeps later.
            var wait = frameBudget * frames - watch.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        }
        host.Quit();
        return 0;
    }
}
