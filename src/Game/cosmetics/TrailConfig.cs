using Engine;

namespace Game.Cosmetics;

/// <summary>One trail of the shop: its shop record and how its strip looks.</summary>
public class TrailConfig : ConfigAsset
{
    public Purchase Purchase;
    public Texture Texture;
    public Gradient Gradient;
    public float Alpha = 1f;

    /// <summary>The configured texture, else a width x 1 strip of the gradient with its alpha scaled by <see cref="Alpha"/>.</summary>
    public Texture GenerateTrailTexture(int width)
    {
        if (Texture)
            return Texture;
        int w = Math.Max(1, width);
        var strip = new Texture2D(w, 1);
        for (int x = 0; x < w; x++)
        {
            var c = Gradient == null ? Color.White : Gradient.Evaluate(w == 1 ? 0f : x / (float)(w - 1));
            strip.SetPixel(x, 0, c with { A = c.A * Alpha });
        }
        strip.Apply();
        return strip;
    }
}
