using System.Diagnostics;
using System.Reflection;

namespace Engine.Hosting;

/// <summary>
/// On a machine (or an affinity mask) with one processor the runtime waits ten times longer before it
/// re-optimises hot code, and every method run for the first time restarts that wait, so a round keeps
/// running its first, unoptimised code. The delay can only be set before the runtime starts, so the program
/// starts itself once more with it set and passes the child's exit code on.
/// Without the delay every method called a few dozen times, start-up code included, would be re-optimised,
/// and on one core that compiling takes the game's own time for seconds; the child re-optimises only code
/// called thousands of times, which is the frame's hot code within the first second of a round.
/// </summary>
public static class SingleCoreRelaunch
{
    public const string DelayVariable = "DOTNET_TC_CallCountingDelayMs";
    public const string PgoVariable = "DOTNET_TieredPGO";
    public const string ThresholdVariable = "DOTNET_TC_CallCountThreshold";

    /// <summary>Calls before a method is re-optimised on one core (the runtime's default is 30).</summary>
    public const string Threshold = "2000";

    /// <summary>The child's exit code when the run was handed to a relaunched process; null to run here.</summary>
    public static int? RunRelaunched(string[] args)
    {
        if (Environment.ProcessorCount > 1 || Environment.GetEnvironmentVariable(DelayVariable) != null)
            return null;
        var start = StartInfo(args);
        if (start == null)
            return null;
        try
        {
            using var child = Process.Start(start);
            if (child == null)
                return null;
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Running on unoptimised code is slower, never wrong: carry on in this process.
            return null;
        }
    }

    internal static ProcessStartInfo StartInfo(string[] args)
    {
        var process = Environment.ProcessPath;
        if (string.IsNullOrEmpty(process))
            return null;
        var start = new ProcessStartInfo(process) { UseShellExecute = false };
        // Started as `dotnet Program.dll`, the host needs the program's assembly again.
        if (Path.GetFileNameWithoutExtension(process) == "dotnet")
        {
            var entry = Assembly.GetEntryAssembly()?.Location;
            if (string.IsNullOrEmpty(entry))
                return null;
            start.ArgumentList.Add(entry);
        }
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment[DelayVariable] = "0";
        if (Environment.GetEnvironmentVariable(PgoVariable) == null)
            start.Environment[PgoVariable] = "0";
        if (Environment.GetEnvironmentVariable(ThresholdVariable) == null)
            start.Environment[ThresholdVariable] = Threshold;
        return start;
    }
}
