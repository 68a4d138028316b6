namespace Engine;

/// <summary>
/// Renders a camera into a render texture on request, outside the frame's own drawing, and reads the
/// pixels back (transparent captures, previews saved to disk). The window installs the renderer; a run
/// without one has nothing to draw with and reads back the camera's cleared image.
/// </summary>
public static class CameraReadback
{
    private sealed class State
    {
        public ICameraReadback Backend;
    }

    private static State Current => EngineWorld.Current.GetSystem(static _ => new State());

    /// <summary>The renderer of the current world, or null for a run without a window.</summary>
    public static ICameraReadback Backend
    {
        get => Current.Backend;
        set => Current.Backend = value;
    }

    /// <summary>Draws <paramref name="camera"/> once into <paramref name="target"/> and returns its pixels in a new texture of the target's size.</summary>
    public static Texture2D Render(Camera camera, RenderTexture target)
    {
        var pixels = new Texture2D(target.Width, target.Height);
        var backend = Current.Backend;
        if (backend != null)
            backend.RenderAndRead(camera, target, pixels);
        else
            Clear(camera, pixels);
        pixels.Apply();
        return pixels;
    }

    private static void Clear(Camera camera, Texture2D pixels)
    {
        var color = camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : Color.Black;
        var fill = new Color[pixels.Width * pixels.Height];
        Array.Fill(fill, color);
        pixels.SetPixels(fill);
    }
}
