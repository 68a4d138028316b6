using Desktop.Hosting;
using Engine;
using Engine.Hosting;
using Engine.Storage;

namespace Desktop;

/// <summary>
/// The executable. Without options it opens the window and starts the game at "InitScene";
/// --headless runs the same game without a window. A bad command line, data folder or display ends the
/// run with one line on the error output and a non-zero exit: 2 for the command line, 1 for the
/// environment (including a second run on a data folder in use). Never a stack trace on the console.
/// </summary>
public static class Program
{
    public const int UsageError = 2;
    public const int EnvironmentError = 1;

    public const string Usage = """
        Usage: Desktop [options]
          --data-dir DIR     where saves, preferences and game.log go (default $XDG_DATA_HOME/kindred-parts, or ~/.local/share/kindred-parts)
          --headless         run without a window
          --frames N         quit after N frames
          --screenshot FILE  write the last frame as PNG
          --seed N           repeatable randomness
          --scene NAME       start in another scene (RenderTest, Phase1Preview, PlayerTestLevel, BotSpawnTestLevel, UiDemo,
                             LeaderboardPreview, FrameworkPreview, DialogsPreview, DevToolsPreview,
                             StartupPreview)
          --script FILE      play timed developer input (clicks, drags, keys, shots, quit)
          --dev-tools        add the developer tools: F1 screenshot, frame-rate label, debug chord 2+4+6, WIN button
          --bench-render     draw the 40-figure bench scene (or the --scene given) uncapped and print the frame rate
          --fps-log          write the frame rate of every second to game.log
          --size WxH         open the window at that size (default 1280x720; e.g. 1560x720)
          --help             print these options
        """;

    public static int Main(string[] args)
    {
        var relaunched = SingleCoreRelaunch.RunRelaunched(args);
        if (relaunched.HasValue)
            return relaunched.Value;
        try
        {
            return Run(args, Console.Out, Console.Error);
        }
        catch (Exception ex)
        {
            // The whole story goes to game.log when it is open; the console gets one line.
            Log.Exception(ex, "The run ended");
            Say(Console.Error, $"{Application.ProductName} stopped: {ex.GetType().Name}: {ex.Message}");
            return EnvironmentError;
        }
    }

    internal static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (Array.IndexOf(args, "--help") >= 0 || Array.IndexOf(args, "-h") >= 0)
        {
            Say(output, Usage);
            return 0;
        }
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException ex)
        {
            Say(error, ex.Message + " (see --help)");
            return UsageError;
        }

        string folder;
        try
        {
            DataPaths.Configure(options.Host.DataDir);
            folder = DataPaths.PersistentDataPath;
        }
        catch (DataFolderException ex)
        {
            Say(error, ex.Message);
            return EnvironmentError;
        }
        options.Host.DataDir = folder;

        DataFolderLock folderLock;
        try
        {
            folderLock = DataFolderLock.TryAcquire(folder);
        }
        catch (DataFolderException ex)
        {
            Say(error, ex.Message);
            return EnvironmentError;
        }
        if (folderLock == null)
        {
            Say(error, $"{Application.ProductName} is already running with data folder {folder}");
            return EnvironmentError;
        }

        using (folderLock)
        {
            if (!options.Host.Headless && !HasDisplay())
            {
                Say(error, "No display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set); run with --headless or under a display server");
                return EnvironmentError;
            }
            var console = new ConsoleLogSink();
            Log.AddSink(console);
            try
            {
                if (options.Host.Headless) return HeadlessRunner.Run(options.Host);
                using var window = new DesktopHost(options) { RegisterContent = Game.GameBootstrap.Configure };
                return window.Run();
            }
            catch (UnknownSceneException ex)
            {
                Log.RemoveSink(console);
                Say(error, ex.Message);
                return UsageError;
            }
            catch (DataFolderException ex)
            {
                Log.RemoveSink(console);
                Say(error, ex.Message);
                return EnvironmentError;
            }
            finally
            {
                Log.RemoveSink(console);
            }
        }
    }

    private static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    // A closed or full console must not turn a clean refusal into a crash.
    private static void Say(TextWriter writer, string line)
    {
        try { writer.WriteLine(line); }
        catch (IOException) { }
    }
}
