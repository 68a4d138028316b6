using Raylib_cs;

namespace Desktop.Ui;

/// <summary>The scissor rectangle in force (window pixels); changes only when the wanted clip differs.</summary>
internal sealed class UiScissor
{
    private bool _active;
    private int _x, _y, _w, _h;

    /// <summary>While set, clips are ignored: world-space graphics are not laid out in window pixels.</summary>
    public bool Suspended { get; set; }

    /// <summary>Clips to a window rectangle (top-left origin), or stops clipping when <paramref name="clip"/> is false.</summary>
    public void Set(bool clip, Rectangle r)
    {
        if (!clip || Suspended)
        {
            Clear();
            return;
        }
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), h = Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y);
        if (_active && x == _x && y == _y && w == _w && h == _h) return;
        if (_active) Raylib.EndScissorMode();
        Raylib.BeginScissorMode(x, y, w, h);
        (_active, _x, _y, _w, _h) = (true, x, y, w, h);
    }

    public void Clear()
    {
        if (!_active) return;
        Raylib.EndScissorMode();
        _active = false;
    }

    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
