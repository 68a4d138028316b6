using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>
/// Pastes a block of pixels into a texture, the transparent ones replaced by the skin colour; used by
/// authoring tools that bake skin pictures. The target's pixel array may be kept between calls.
/// </summary>
public static class SkinUtils
{
    private static Color[] cachedPixels;
    private static bool isCached;
    private static Color scratch;

    public static void SetTexture(Texture2D target, Color skinColor, Color[] sourcePixels, int startX, int startY, int endX, int endY, bool cached)
    {
        var pixels = Paste(target, skinColor, sourcePixels, startX, startY, endX, endY, cached);
        if (cached)
        {
            cachedPixels = pixels;
            isCached = true;
        }
    }

    public static void SetFaceTexture(Texture2D target, Color skinColor, Color[] sourcePixels, int startX, int startY, int endX, int endY, bool cached)
        => Paste(target, skinColor, sourcePixels, startX, startY, endX, endY, cached);

    private static Color[] Paste(Texture2D target, Color skinColor, Color[] sourcePixels, int startX, int startY, int endX, int endY, bool cached)
    {
        var pixels = cached && isCached && cachedPixels != null && cachedPixels.Length == target.Width * target.Height
            ? cachedPixels
            : target.Pixels.ToArray();
        int columns = endX - startX;
        int rows = endY - startY;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                scratch = sourcePixels[r * columns + c];
                if (scratch.A == 0f)
                    scratch = skinColor;
                pixels[(startY + r) * target.Width + startX + c] = scratch;
            }
        }
        target.SetPixels(pixels);
        target.Apply();
        return pixels;
    }
}
