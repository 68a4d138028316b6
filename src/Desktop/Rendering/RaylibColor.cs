namespace Desktop.Rendering;

/// <summary>Converts engine colours (float 0..1) to raylib's bytes.</summary>
public static class RaylibColor
{
    public static Raylib_cs.Color From(Engine.Color c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
