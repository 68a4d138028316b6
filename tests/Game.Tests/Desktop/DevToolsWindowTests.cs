/*
 * Drives the real window with a key script and checks the numbered screenshots it leaves in the
 * data folder. The script and the data folder both sit in a temporary folder that Dispose removes.
 * The test needs a display and is reported as skipped without one.
 */
using System.Diagnostics;

namespace Game.Tests.Desktop;

/// <summary>The developer tools in the real window (a child process): F1 writes numbered screenshots into the data folder.</summary>
public sealed class DevToolsWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("devtools-window").FullName;

    [SkippableFact]
    public void F1_twice_writes_screenshot1_then_screenshot2_into_the_data_folder()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run under xvfb-run to open the window");
        // The script asks for F1 at 30 and again at 60, then quits at 90, well below the 200 given
        // to --frames.
        var script = Path.Combine(_dir, "f1.txt");
        File.WriteAllLines(script, new[] { "30 key F1 2", "60 key F1 2", "90 quit" });
        var data = Path.Combine(_dir, "data");
        var exe = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The dll path comes first because dotnet takes it as the program to run and hands the
        // rest on as that program's arguments.
        foreach (var a in new[] { exe, "--dev-tools", "--frames", "200", "--data-dir", data, "--scene", "DevToolsPreview", "--script", script })
            psi.ArgumentList.Add(a);
        using var proc = Process.Start(psi)!;
        // Reading starts before the wait so that a full pipe cannot stall the child, and the
        // collected text then explains a failure.
        var stdout = proc.StandardOutput.ReadToEndAsync();
        var stderr = proc.StandardError.ReadToEndAsync();
        Assert.True(proc.WaitForExit(120_000), "the window run did not finish");
        Assert.True(proc.ExitCode == 0, $"exit {proc.ExitCode}\n{stdout.Result}\n{stderr.Result}");
        Assert.True(File.Exists(Path.Combine(data, "screenshot1.png")), "no screenshot1.png\n" + stderr.Result);
        Assert.True(File.Exists(Path.Combine(data, "screenshot2.png")), "no screenshot2.png\n" + stderr.Result);
        // Two presses must give exactly two files; a third would mean that one press was counted
        // more than once.
        Assert.False(File.Exists(Path.Combine(data, "screenshot3.png")));
        // The size check rules out an empty or cut-off second file, which mere existence would
        // not.
        Assert.True(new FileInfo(Path.Combine(data, "screenshot2.png")).Length > 1000);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
