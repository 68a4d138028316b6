namespace Engine;

/// <summary>
/// An image made in code (gradients, icons, generated strips). Pixels are edited with
/// <see cref="SetPixel"/> and published with <see cref="Apply"/>; the desktop renderer uploads a
/// texture again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color[] _pixels;

    public Texture2D() : this(1, 1) { }

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        Array.Fill(_pixels, Color.White);
    }

    /// <summary>Bumped by <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Row-major pixels, row 0 at the bottom.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => _pixels[Index(x, y)] = color;

    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != _pixels.Length) throw new ArgumentException($"Expected {_pixels.Length} pixels, got {pixels.Length}");
        pixels.CopyTo(_pixels);
    }

    /// <summary>Publishes the edited pixels to the renderer.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return y * Width + x;
    }
}
