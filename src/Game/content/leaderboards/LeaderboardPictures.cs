using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>The place pictures of the first three rows: a gold, a silver and a bronze medal.</summary>
internal static class LeaderboardPictures
{
    public static Sprite Gold() => Medal("GoldBox", new Color(1f, 0.78f, 0.2f));

    public static Sprite Silver() => Medal("SilverBox", new Color(0.78f, 0.8f, 0.86f));

    public static Sprite Bronze() => Medal("BronzeBox", new Color(0.8f, 0.5f, 0.26f));

    private static Sprite Medal(string name, Color color)
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { Name = name };
        var rim = new Color(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f;
                float dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // A soft edge of about one pixel keeps the disc round when scaled down.
                float alpha = Math.Clamp((1f - r) * size * 0.5f, 0f, 1f);
                var c = r > 0.78f ? rim : color;
                texture.SetPixel(x, y, new Color(c.R, c.G, c.B, alpha));
            }
        }
        texture.Apply();
        return new Sprite(name) { Texture = texture };
    }
}
