using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;

namespace Game.Bench;

/// <summary>
/// The obby skins preview scene: the player's rig and twenty bots dressed at random, each with its own
/// character material and a bobbing pet. First the game's frames headless, then, under a display, the
/// window drawing the scene uncapped (`xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release
/// --project bench/Game.Bench -- obbyskins`).
/// </summary>
public sealed class ObbySkinsBench : IBench
{
    public string Name => "obbyskins";

    public string Description => "twenty dressed bots with pets on the skins preview scene, headless then in the window";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-obbyskins").FullName;
        CoreStatics.Reset();
        using (var host = new HeadlessHost(dir, seed: 1))
        {
            GameBootstrap.Configure(host);
            host.Boot(ObbySkinsPreviewScene.Name);
            if (!host.RunUntil(() => SceneObject.Find(ObbySkinsPreviewScene.PlayerName) != null, 600))
                throw new InvalidOperationException("the skins preview never loaded");
            report.MeasureFrames($"{ObbySkinsPreviewScene.BotCount} dressed bots with pets", () => host.Step());
        }
        Directory.Delete(dir, true);
        RunWindow(report);
    }

    private static void RunWindow(BenchReport report)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            report.Line("window: skipped (no DISPLAY; run under xvfb-run)");
            return;
        }
        var root = AppContext.BaseDirectory;
        while (root != null && !File.Exists(Path.Combine(root, "Game.slnx"))) root = Path.GetDirectoryName(root);
        if (root == null)
        {
            report.Line("window: skipped (repository root not found)");
            return;
        }
        var data = Directory.CreateTempSubdirectory("bench-obbyskins-window").FullName;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false, WorkingDirectory = root };
        foreach (var a in new[] { "run", "-c", "Release", "--project", "src/Desktop", "--", "--bench-render", "--scene", ObbySkinsPreviewScene.Name, "--frames", "3000", "--data-dir", data })
            psi.ArgumentList.Add(a);
        using var proc = Process.Start(psi)!;
        string output = proc.StandardOutput.ReadToEnd();
        proc.WaitForExit();
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith("bench-render:", StringComparison.Ordinal))
                report.Line("window " + line);
        }
        Directory.Delete(data, true);
    }
}
