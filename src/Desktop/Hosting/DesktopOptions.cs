using Engine.Hosting;

namespace Desktop.Hosting;

/// <summary>The shared host options plus the window-only ones (--bench-render, --fps-log).</summary>
public sealed class DesktopOptions
{
    public HostOptions Host { get; private init; }

    /// <summary>Runs the 40-figure bench scene uncapped and prints the frame rate.</summary>
    public bool BenchRender { get; private init; }

    /// <summary>Writes the frame rate of each second of the window's real time to the log (and so to game.log).</summary>
    public bool FpsLog { get; private init; }

    public static DesktopOptions Parse(string[] args)
    {
        var rest = new List<string>();
        bool bench = false, fps = false;
        foreach (var a in args)
        {
            if (a == "--bench-render") bench = true;
            else if (a == "--fps-log") fps = true;
            else rest.Add(a);
        }
        return new DesktopOptions { Host = HostOptions.Parse(rest.ToArray()), BenchRender = bench, FpsLog = fps };
    }
}
