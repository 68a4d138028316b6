namespace Game.Bench;

/// <summary>
/// The first episode's frame at 10, 37, 80 and 150 bots (the level's cap raised for the bench), between
/// cataclysms: a cost that grows with the bots, not with their pairs, keeps 150 near four times 37.
/// </summary>
public sealed class ScalingBench : IBench
{
    private static readonly int[] Counts = { 10, 37, 80, 150 };

    public string Name => "scaling";

    public string Description => "first-episode frame at 10, 37, 80 and 150 bots (level cap raised for the bench)";

    public void Run(BenchReport report)
    {
        var means = new double[Counts.Length];
        // SCALING_ONLY=150 measures one count (to profile it).
        var only = Environment.GetEnvironmentVariable("SCALING_ONLY");
        for (int i = 0; i < Counts.Length; i++)
        {
            if (only != null && only != Counts[i].ToString()) continue;
            using var round = new BenchRound(Counts[i], capacity: Counts[i]);
            EpisodeBench.WarmUp(round.Host, 600);
            means[i] = EpisodeBench.Measure(report, round.Host, $"{BenchRound.Bots()} bots (asked {Counts[i]})", 600).MeanMs;
        }
        if (only == null) report.Line($"scaling: 150 bots cost {means[3] / means[1]:F2} x the 37-bot frame (linear: {150.0 / 37:F2} x)");
    }
}
