/*
 * Runs the desktop program in a real window until it has saved a screenshot, then loads that
 * picture in the test process and counts its colours. The exit code and the file are checked
 * first, so a failed start is reported with the child's output and not as a bad image. The
 * temporary folder serves both as the game's data folder and as the place for the screenshot, and
 * Dispose removes it.
 */
using System.Diagnostics;

namespace Game.Tests.Desktop;

/// <summary>
/// Opens the real window in a child process (the desktop executable), runs 120 frames of the render
/// test scene, writes a screenshot and checks that it shows something. Skipped without a display.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("window-smoke").FullName;

    [SkippableFact]
    public void The_window_renders_the_test_scene_into_a_screenshot_that_is_not_one_colour()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run under xvfb-run to open the window");
        var shot = Path.Combine(_dir, "shot.png");
        var exe = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { exe, "--frames", "120", "--screenshot", shot, "--data-dir", _dir, "--scene", "RenderTest" }) psi.ArgumentList.Add(a);
        using var proc = Process.Start(psi)!;
        // Both outputs are drained during the run, because a child blocked on a full pipe would
        // not exit within the two minutes.
        var stdout = proc.StandardOutput.ReadToEndAsync();
        var stderr = proc.StandardError.ReadToEndAsync();
        Assert.True(proc.WaitForExit(120_000), "the window run did not finish");
        Assert.True(proc.ExitCode == 0, $"exit {proc.ExitCode}\n{stdout.Result}\n{stderr.Result}");
        Assert.True(File.Exists(shot), $"no screenshot\n{stdout.Result}\n{stderr.Result}");

        // LoadImage decodes the file into ordinary memory, so the test process needs no window of
        // its own. That memory is unmanaged, hence the finally block that frees it even when an
        // assertion fails.
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            var colours = new HashSet<uint>();
            // Looks at every 16th pixel both ways: 80 columns by 45 rows, or 3600 samples, enough
            // to judge the picture without reading all of it.
            for (int y = 0; y < image.Height; y += 16)
            for (int x = 0; x < image.Width; x += 16)
            {
                var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                // Packs the four channels into one number so that the set can compare whole
                // colours; opaque red becomes 0xFF0000FF.
                colours.Add((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A));
            }
            // A blank or single-colour window would give a count of about one, so more than 20
            // shows that a scene was drawn.
            Assert.True(colours.Count > 20, $"the screenshot has only {colours.Count} colours");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
