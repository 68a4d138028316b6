using BrantelFramework;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Modes.ColorTower;

namespace Game.Bench;

/// <summary>
/// The two colour races entered through the real menu, each with its nineteen bots: the tower's frame over
/// whole colour cycles (bots climbing, waiting out the drops, falling and walking back), then the straight
/// field's frame with the bots walking its rows (its drops held back, so that no bot leaves the window).
/// </summary>
public sealed class ColorTowerBench : IBench
{
    public string Name => "colortower";

    public string Description => "a colour-race frame with 19 bots: the tower over its cycles, the straight field";

    public void Run(BenchReport report)
    {
        Race(report, "ColorTowerButton", "colortower, the tower with 19 bots over its colour cycles", field: false);
        Race(report, "ColorFinishButton", "colortower, the straight field with 19 bots walking its rows", field: true);
    }

    private static void Race(BenchReport report, string button, string label, bool field)
    {
        var dir = Directory.CreateTempSubdirectory("bench-colortower").FullName;
        CoreStatics.Reset();
        var host = new HeadlessHost(dir, seed: 1);
        try
        {
            var ui = BenchMenu.Boot(host, button);
            // A long field: the millisecond value that draws the most rows.
            TimerClock.Current.Source = () => new DateTime(2026, 1, 1, 12, 0, 0, LongestFieldMillisecond());
            ui.Click(button);
            if (!host.RunUntil(() => Manager != null && Manager.CountingDown, 1800)) throw new InvalidOperationException("the race never reached its count");
            var manager = Manager;
            if (field)
                ((ColorFinishManager)manager).waitingForRemoveBlockDuration = 600;
            if (!host.RunUntil(() => manager.state == GameState.WAITING_FOR_BLOCK_REMOVES, 600)) throw new InvalidOperationException("the cycle never began");
            report.Line($"colortower: {Bots()} bots, {manager.colorElements.Length} blocks, top row {manager.navData.maxY.Value}");
            EpisodeBench.WarmUp(host, 600);
            EpisodeBench.Measure(report, host, label);
            report.Line($"colortower: {Bots()} bots still racing at the end of the window");
        }
        finally
        {
            host.Dispose();
            CoreStatics.Reset();
            Directory.Delete(dir, true);
        }
    }

    private static int LongestFieldMillisecond()
    {
        int best = 0, rows = 0;
        for (int ms = 0; ms < 1000; ms++)
        {
            GameRandom.Seed(ms);
            int drawn = GameRandom.Range(ColorFinishManager.MinRows, ColorFinishManager.MaxRowsExclusive);
            if (drawn > rows)
            {
                rows = drawn;
                best = ms;
            }
        }
        return best;
    }

    private static int Bots()
    {
        int count = 0;
        foreach (var bot in EngineObject.FindObjectsOfType<ColorBlockBot>())
        {
            if (!bot.finished)
                count++;
        }
        return count;
    }

    private static ColorRaceManager Manager => EngineObject.FindObjectOfType<ColorRaceManager>();
}
