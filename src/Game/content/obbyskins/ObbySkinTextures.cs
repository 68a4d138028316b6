/*
 * Paints 32 by 32 pictures by asking a small function for the colour of each pixel. The public
 * painters pick that function, and Paint runs it over the grid, applies the pixels and returns a
 * new texture on each call. Rows count upwards, so a larger y sits higher in the picture.
 */
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// The texture skins' pictures, painted in code. Transparent pixels let the skin colour through, so a face
/// is only its eyes and mouth and a striped shirt only its stripes.
/// </summary>
public static class ObbySkinTextures
{
    public const int Size = 32;

    private static readonly Color Ink = new(0.08f, 0.08f, 0.1f);

    public static Texture2D Smile() => Face(mouthUp: true, shades: false);

    public static Texture2D CoolFace() => Face(mouthUp: false, shades: true);

    public static Texture2D Solid(Color color) => Paint((x, y) => color);

    public static Texture2D Stripes(Color color) => Paint((x, y) => (y / 4) % 2 == 0 ? color : Color.Clear);

    public static Texture2D Checks(Color a, Color b) => Paint((x, y) => ((x / 4) + (y / 4)) % 2 == 0 ? a : b);

    public static Texture2D StarShirt(Color shirt, Color star)
        => Paint((x, y) => InStar(x - 16, y - 16) ? star : shirt);

    public static Sprite Icon(Texture2D texture, string name) => new(name) { Texture = texture };

    private static Texture2D Face(bool mouthUp, bool shades)
    {
        return Paint((x, y) =>
        {
            bool eyes = shades ? y >= 17 && y <= 21 && x >= 6 && x <= 25 && x != 15 && x != 16 : y >= 17 && y <= 21 && ((x >= 9 && x <= 12) || (x >= 19 && x <= 22));
            if (eyes)
                return Ink;
            int dx = x - 16;
            // Whole-number division bends the mouth in steps: a dx of 0 to 3 gives row 9, 4 gives
            // 10, 5 gives 11 and 6 gives 12, so the ends rise into a smile.
            int curve = mouthUp ? 9 + dx * dx / 12 : 9;
            bool mouth = x >= 10 && x <= 22 && (y == curve || y == curve + 1);
            return mouth ? Ink : Color.Clear;
        });
    }

    private static bool InStar(int x, int y)
    {
        float angle = MathF.Atan2(y, x);
        // The reach swings between 5 and 10 and peaks every 72 degrees, which draws five points,
        // one of them towards +x.
        float reach = 5f + 5f * MathF.Abs(MathF.Cos(2.5f * angle));
        return x * x + y * y <= reach * reach;
    }

    private static Texture2D Paint(Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(Size, Size) { FilterMode = FilterMode.Point };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, pixel(x, y));
        }
        texture.Apply();
        return texture;
    }
}
