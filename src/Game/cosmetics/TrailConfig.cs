using Engine;
using Engine.UI;

namespace Game.Cosmetics;

/// <summary>One trail of the shop: how it is obtained, how its strip looks and its icon.</summary>
public class TrailConfig : ConfigAsset
{
    public const int TrailTextureWidth = 128;

    /// <summary>How the trail is obtained; its id is the trail's item id in the inventory.</summary>
    public Purchase Purchase;

    /// <summary>A ready-made strip, used as it is.</summary>
    public Texture Texture;

    public Gradient Gradient;
    public TypeTrailColor typeTrailColor;

    /// <summary>Factor on the gradient's alpha.</summary>
    public float colorAlpha = 0.5f;

    public Sprite TrailIcon;

    private Texture trailTexture;

    public TypeTrailColor TypeTrailColor => typeTrailColor;

    /// <summary>
    /// The strip the player's trail draws. Made once per configuration: the trail is refreshed at every
    /// round start and window close, and a new texture each time would pile up.
    /// </summary>
    public Texture TrailTexture
    {
        get
        {
            if (Texture)
                return Texture;
            if (trailTexture == null)
                trailTexture = GenerateTrailTexture(TrailTextureWidth);
            return trailTexture;
        }
    }

    /// <summary>
    /// The configured texture, else a new width x 1 strip of the gradient with its alpha scaled by
    /// <see cref="colorAlpha"/>. A strip narrower than 2 pixels takes the gradient's start.
    /// </summary>
    public Texture GenerateTrailTexture(int width)
    {
        if (Texture)
            return Texture;
        int w = Math.Max(1, width);
        var strip = new Texture2D(w, 1);
        for (int x = 0; x < w; x++)
        {
            var c = Gradient == null ? Color.White : Gradient.Evaluate(w < 2 ? 0f : x / (float)(w - 1));
            strip.SetPixel(x, 0, c with { A = c.A * colorAlpha });
        }
        strip.Apply();
        return strip;
    }
}
