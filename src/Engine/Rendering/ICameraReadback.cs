namespace Engine;

/// <summary>A renderer that can draw one camera into a render texture at once and hand back its pixels.</summary>
public interface ICameraReadback
{
    /// <summary>Draws <paramref name="camera"/> into <paramref name="target"/> now and copies the image into <paramref name="into"/> (same size).</summary>
    void RenderAndRead(Camera camera, RenderTexture target, Texture2D into);
}
