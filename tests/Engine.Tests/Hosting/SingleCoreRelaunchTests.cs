/*
 * Checks the start information built for relaunching the program: the arguments are passed on, and
 * tiering settings go into the child's environment without overriding a threshold the user has
 * set.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class SingleCoreRelaunchTests
{
    [Fact]
    public void The_relaunched_program_gets_its_arguments_and_the_single_core_tiering_settings()
    {
        var start = SingleCoreRelaunch.StartInfo(new[] { "--frames", "60", "a b" });

        Assert.NotNull(start);
        // Only the last three entries are compared, since others may come before them. "a b" must
        // remain one argument despite its space.
        Assert.Equal(new[] { "--frames", "60", "a b" }, start.ArgumentList.Skip(start.ArgumentList.Count - 3));
        Assert.Equal("0", start.Environment[SingleCoreRelaunch.DelayVariable]);
        Assert.Equal(SingleCoreRelaunch.Threshold, start.Environment[SingleCoreRelaunch.ThresholdVariable]);
        // Without PGO a method is re-optimised once rather than twice.
        Assert.Equal("0", start.Environment[SingleCoreRelaunch.PgoVariable]);
    }

    [Fact]
    public void A_threshold_set_beforehand_is_kept()
    {
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block; restoring null removes it again.
        var before = Environment.GetEnvironmentVariable(SingleCoreRelaunch.ThresholdVariable);
        Environment.SetEnvironmentVariable(SingleCoreRelaunch.ThresholdVariable, "500");
        try
        {
            var start = SingleCoreRelaunch.StartInfo(Array.Empty<string>());
            Assert.Equal("500", start.Environment[SingleCoreRelaunch.ThresholdVariable]);
        }
        finally
        {
            Environment.SetEnvironmentVariable(SingleCoreRelaunch.ThresholdVariable, before);
        }
    }
}
