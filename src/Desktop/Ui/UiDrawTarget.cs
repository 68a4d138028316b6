using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>One graphic placed in window pixels: its bounds, rotation, scale, colour and clip.</summary>
internal struct UiDrawTarget
{
    /// <summary>Unrotated rectangle in window pixels (top-left origin), centred where the graphic is.</summary>
    public Rectangle Rect;

    /// <summary>Axis-aligned bounds in window pixels.</summary>
    public Rectangle Bounds;

    /// <summary>Turn in degrees, clockwise on screen.</summary>
    public float Rotation;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale;

    /// <summary>The graphic's colour with the canvas groups' alpha applied.</summary>
    public Engine.Color Color;

    /// <summary>Product of the canvas groups' alphas.</summary>
    public float GroupAlpha;

    public bool Clipped;
    public Rectangle Clip;

    public bool IsRotated => MathF.Abs(Rotation) > 0.01f;

    /// <summary>Places a graphic from its screen corners (pixels, origin bottom-left: bottom-left, top-left, top-right, bottom-right).</summary>
    public static UiDrawTarget From(in UiDrawItem item, ReadOnlySpan<Vector2> screen, int windowHeight)
    {
        var rt = item.Graphic.RectTransform;
        var bl = Window(screen[0], windowHeight);
        var tl = Window(screen[1], windowHeight);
        var tr = Window(screen[2], windowHeight);
        var br = Window(screen[3], windowHeight);
        float width = Vector2.Distance(bl, br), height = Vector2.Distance(bl, tl);
        var centre = (bl + tr) * 0.5f;
        var along = br - bl;
        float x0 = MathF.Min(MathF.Min(bl.X, tl.X), MathF.Min(tr.X, br.X)), x1 = MathF.Max(MathF.Max(bl.X, tl.X), MathF.Max(tr.X, br.X));
        float y0 = MathF.Min(MathF.Min(bl.Y, tl.Y), MathF.Min(tr.Y, br.Y)), y1 = MathF.Max(MathF.Max(bl.Y, tl.Y), MathF.Max(tr.Y, br.Y));
        float localHeight = rt.Rect.Height, localWidth = rt.Rect.Width;
        var color = item.Graphic.DrawColor;
        var t = new UiDrawTarget
        {
            Rect = new Rectangle(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height),
            Bounds = new Rectangle(x0, y0, x1 - x0, y1 - y0),
            Rotation = along.LengthSquared() > 1e-6f ? MathF.Atan2(along.Y, along.X) * Engine.Mathf.Rad2Deg : 0f,
            Scale = localWidth > 1e-4f ? width / localWidth : localHeight > 1e-4f ? height / localHeight : MathF.Abs(rt.Transform.LossyScale.Y),
            Color = color with { A = color.A * item.Alpha },
            GroupAlpha = item.Alpha,
            Clipped = item.Clipped,
        };
        if (item.Clipped)
            t.Clip = new Rectangle(item.Clip.X, windowHeight - item.Clip.YMax, item.Clip.Width, item.Clip.Height);
        return t;
    }

    private static Vector2 Window(Vector2 p, int windowHeight) => new(p.X, windowHeight - p.Y);
}
