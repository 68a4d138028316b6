using Engine.Hosting;

namespace Desktop.Hosting;

/// <summary>The shared host options plus the window-only ones (--bench-render).</summary>
public sealed class DesktopOptions
{
    public HostOptions Host { get; private init; }

    /// <summary>Runs the 40-figure bench scene uncapped and prints the frame rate.</summary>
    public bool BenchRender { get; private init; }

    public static DesktopOptions Parse(string[] args)
    {
        var rest = new List<string>();
        bool bench = false;
        foreach (var a in args)
        {
            if (a == "--bench-render") bench = true;
            else rest.Add(a);
        }
        return new DesktopOptions { Host = HostOptions.Parse(rest.ToArray()), BenchRender = bench };
    }
}
