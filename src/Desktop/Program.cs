using Desktop.Hosting;
using Engine;

namespace Desktop;

/// <summary>
/// The executable. Without options it opens the window and starts the game at "InitScene";
/// --headless runs the same game without a window. Options: --data-dir DIR, --headless, --frames N,
/// --screenshot FILE (the last frame as PNG), --seed N, --scene NAME, --script FILE (timed developer
/// input: clicks, drags, keys, shots, quit), --bench-render, --fps-log (the frame rate once a second in game.log).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine("Options: --data-dir DIR  --headless  --frames N  --screenshot FILE  --seed N  --scene NAME  --script FILE  --bench-render  --fps-log");
            return 2;
        }

        var console = new ConsoleLogSink();
        Log.AddSink(console);
        try
        {
            if (options.Host.Headless) return HeadlessRunner.Run(options.Host);
            using var window = new DesktopHost(options) { RegisterContent = Game.GameBootstrap.Configure };
            return window.Run();
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }
}
