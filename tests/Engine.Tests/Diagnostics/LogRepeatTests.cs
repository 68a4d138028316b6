/*
 * Checks how the log treats repetition: an error thrown every frame is written in full once and
 * then summed up about once a second, while differing errors and ordinary lines all pass through.
 */
namespace Engine.Tests.Diagnostics;

public sealed class LogRepeatTests : EngineTest
{
    private sealed class FailsEveryFrame : SceneComponent
    {
        protected override void Update() => throw new InvalidOperationException("stuck");
    }

    [Fact]
    public void A_hook_failing_every_frame_is_written_once_then_counted_once_a_second()
    {
        new SceneObject("Stuck").AddComponent<FailsEveryFrame>();
        Host.StepSeconds(10f);

        var stuck = Logs.Errors.Where(e => e.Contains("stuck")).ToList();
        Assert.Contains("\n", stuck[0]);
        var counts = stuck.Skip(1).ToList();
        // Ten seconds may yield nine or ten counts, depending on whether the last one still falls
        // inside the run.
        Assert.InRange(counts.Count, 9, 10);
        Assert.All(counts, c => Assert.StartsWith("(the error below came ", c));
        Assert.All(counts, c => Assert.DoesNotContain("\n", c));
        // Split on spaces, "(the error below came N" has the number at index 4, after "(the",
        // "error", "below" and "came".
        int repeats = counts.Sum(c => int.Parse(c.Split(' ')[4]));
        Assert.InRange(repeats, 530, 600);
    }

    [Fact]
    public void Different_errors_and_other_lines_are_never_held_back()
    {
        for (int i = 0; i < 50; i++)
        {
            Log.Error("error " + i);
            Log.Info("same line");
        }
        Assert.Equal(50, Logs.Errors.Count());
        Assert.Equal(50, Logs.Messages.Count(m => m == "same line"));
    }
}
