namespace Desktop.Rendering;

/// <summary>Something drawn in screen space after the 3D view (UI canvases, overlays).</summary>
public interface IScreenPass
{
    /// <summary>Draws in window pixels, origin top-left; <paramref name="context"/> offers text and textures.</summary>
    void Draw(ScreenDrawContext context);
}
