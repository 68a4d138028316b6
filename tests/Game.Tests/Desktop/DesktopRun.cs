/*
 * Launches Desktop.dll from the test output folder through the dotnet command. StartInfo prepares
 * the arguments, the redirected outputs and the environment, and Run starts that process, gathers
 * both outputs and enforces a time limit. Tests that need to keep the process in hand call
 * StartInfo and start it themselves, and then have to read the two redirected outputs on their
 * own.
 */
using System.Diagnostics;

namespace Game.Tests.Desktop;

/// <summary>The desktop executable run in a child process, as a player's shell would start it.</summary>
internal static class DesktopRun
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IDictionary<string, string> environment = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Desktop.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (key, value) in environment)
            {
                // Null removes a variable the child would otherwise inherit from the test process;
                // variables not named here are inherited unchanged.
                if (value == null) psi.Environment.Remove(key);
                else psi.Environment[key] = value;
            }
        }
        return psi;
    }

    /// <summary>Runs to the end and returns the exit code and both outputs.</summary>
    public static (int Exit, string Output, string Error) Run(IEnumerable<string> args, IDictionary<string, string> environment = null, int timeoutMs = 60_000)
    {
        using var proc = Process.Start(StartInfo(args, environment))!;
        // Both reads start before the wait, since a child that fills an unread pipe would block
        // and run into the time limit.
        var stdout = proc.StandardOutput.ReadToEndAsync();
        var stderr = proc.StandardError.ReadToEndAsync();
        if (!proc.WaitForExit(timeoutMs))
        {
            // The whole tree goes, so that processes started by the child do not live on after the
            // failed test.
            proc.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop run did not finish: " + string.Join(' ', args));
        }
        return (proc.ExitCode, stdout.Result, stderr.Result);
    }
}
