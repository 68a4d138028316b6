using Engine.Hosting;

namespace Desktop.Hosting;

/// <summary>The shared host options plus the window-only ones (--bench-render, --fps-log, --size).</summary>
public sealed class DesktopOptions
{
    public HostOptions Host { get; private init; }

    /// <summary>Runs the 40-figure bench scene uncapped and prints the frame rate.</summary>
    public bool BenchRender { get; private init; }

    /// <summary>Writes the frame rate of each second of the window's real time to the log (and so to game.log).</summary>
    public bool FpsLog { get; private init; }

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The window's size when it opens; the screen's shape decides, among others, whether a round shows the banner.</summary>
    public int Width { get; private init; } = DefaultWidth;

    public int Height { get; private init; } = DefaultHeight;

    public static DesktopOptions Parse(string[] args)
    {
        var rest = new List<string>();
        bool bench = false, fps = false;
        int width = DefaultWidth, height = DefaultHeight;
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a == "--bench-render") bench = true;
            else if (a == "--fps-log") fps = true;
            else if (a == "--size")
            {
                if (i + 1 >= args.Length) throw new ArgumentException("--size needs WIDTHxHEIGHT");
                (width, height) = ParseSize(args[++i]);
            }
            else rest.Add(a);
        }
        return new DesktopOptions { Host = HostOptions.Parse(rest.ToArray()), BenchRender = bench, FpsLog = fps, Width = width, Height = height };
    }

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 200 && h >= 200 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new ArgumentException($"--size {text}: expected WIDTHxHEIGHT, each 200 to 8192 (e.g. 1560x720)");
    }
}
