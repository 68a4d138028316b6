namespace Engine;

/// <summary>
/// An off-screen image a camera draws into (set as the camera's target) and the UI shows, for example a
/// 3D character preview inside a window.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture() : this(256, 256) { }

    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size");
        Width = width;
        Height = height;
        Depth = depth;
    }

    /// <summary>Depth-buffer bits; 0 draws without depth testing.</summary>
    public int Depth { get; }

    /// <summary>Frame in which a camera last drew into it (0: never); set by the renderer.</summary>
    public int LastRenderedFrame { get; set; }

    /// <summary>Changes the size; the backend reallocates the image at its next draw.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size");
        Width = width;
        Height = height;
    }
}
