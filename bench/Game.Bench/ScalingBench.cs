namespace Game.Bench;

/// <summary>
/// The first episode's frame at 10, 37, 80 and 150 bots (the level's cap raised for the bench), between
/// cataclysms: a cost that grows with the bots, not with their pairs, keeps 150 near four times 37.
/// A busy machine moves one window's mean by a third, so every count is measured over several rounds
/// (taken in turn, each count once a round) and the ratio is that of the median means; the median of each
/// round's own ratio, whose two windows ran seconds apart, is printed beside it.
/// </summary>
public sealed class ScalingBench : IBench
{
    private static readonly int[] Counts = { 10, 37, 80, 150 };

    public string Name => "scaling";

    public string Description => "first-episode frame at 10, 37, 80 and 150 bots (level cap raised for the bench)";

    public void Run(BenchReport report)
    {
        // SCALING_ONLY=150 measures one count (to profile it); SCALING_RUNS sets the rounds (5), SCALING_FRAMES the window (600).
        var only = Environment.GetEnvironmentVariable("SCALING_ONLY");
        int runs = int.TryParse(Environment.GetEnvironmentVariable("SCALING_RUNS"), out int r) && r > 0 ? r : 5;
        int frames = int.TryParse(Environment.GetEnvironmentVariable("SCALING_FRAMES"), out int f) && f > 0 ? f : 600;
        var means = new double[Counts.Length][];
        for (int i = 0; i < Counts.Length; i++) means[i] = new double[runs];
        for (int run = 0; run < runs; run++)
        for (int i = 0; i < Counts.Length; i++)
        {
            if (only != null && only != Counts[i].ToString()) continue;
            using var round = new BenchRound(Counts[i], capacity: Counts[i]);
            EpisodeBench.WarmUp(round.Host, 600);
            means[i][run] = EpisodeBench.Measure(report, round.Host, $"round {run + 1}, {BenchRound.Bots()} bots (asked {Counts[i]})", frames).MeanMs;
        }
        if (only != null) return;
        var medians = new double[Counts.Length];
        for (int i = 0; i < Counts.Length; i++)
        {
            var sorted = (double[])means[i].Clone();
            Array.Sort(sorted);
            medians[i] = sorted[runs / 2];
            report.Line($"{Counts[i]} bots: median of {runs} means {medians[i]:F3} ms (min {sorted[0]:F3}, max {sorted[^1]:F3})");
        }
        var ratios = new double[runs];
        for (int run = 0; run < runs; run++) ratios[run] = means[3][run] / means[1][run];
        Array.Sort(ratios);
        report.Line($"scaling: 150 bots cost {medians[3] / medians[1]:F2} x the 37-bot frame (median means; per round {string.Join(" / ", ratios.Select(x => x.ToString("F2")))}, " +
                    $"median {ratios[runs / 2]:F2}; linear: {150.0 / 37:F2} x)");
    }
}
