namespace Game.Bench;

/// <summary>
/// Ten minutes of game time in the first episode with fighting bots: the heap after a full collection at
/// minute 1 and minute 10. A round whose objects are forgotten when destroyed keeps it flat.
/// </summary>
public sealed class SoakBench : IBench
{
    private const int FramesPerMinute = 60 * 60;

    public string Name => "soak";

    public string Description => "ten minutes of the first episode with fighting bots: heap after a full GC at minute 1 and 10";

    public void Run(BenchReport report)
    {
        using var round = new BenchRound();
        long atOne = 0;
        int full = BenchRound.Bots();
        for (int minute = 1; minute <= 10; minute++)
        {
            round.Host.Step(FramesPerMinute);
            // Minutes are read between cataclysms with every bot back, so that each reads the same population.
            round.Host.RunUntil(() => round.Cataclysms.RunningCount == 0 && BenchRound.Bots() >= full, 60 * 30);
            long heap = HeapAfterFullCollection();
            if (minute == 1) atOne = heap;
            report.Line($"minute {minute}: heap {heap / 1048576.0:F1} MB, {BenchRound.Bots()} bots, " +
                        $"{round.Factory.PlayerBodyParts.Count + round.Factory.FillingBodyParts.Count} ground parts listed, " +
                        $"{round.Factory.BodyPartMaterials.Count} materials, {Engine.EngineObject.FindObjectsOfType<Game.Gameplay.Player.BodyPartOnGround>(true).Count} of them live");
            if (minute == 10)
                report.Line($"soak: minute 10 heap is {(heap - atOne) * 100.0 / atOne:+0.0;-0.0}% of minute 1");
        }
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect(2, GCCollectionMode.Forced, true, true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, true, true);
        return GC.GetTotalMemory(false);
    }
}
