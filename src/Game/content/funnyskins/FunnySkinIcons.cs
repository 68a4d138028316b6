using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// A funny skin's icon, painted from its shape as the front view shows it: an oval for a ball, a box for a
/// cube, a stadium for a capsule, a box with oval ends for a cylinder, in the skin's colour with a dark rim.
/// </summary>
internal static class FunnySkinIcons
{
    private const int Size = 32;
    private const float Fill = 13f;

    public static Sprite Paint(PrimitiveType shape, Color color, Vector3 scale, Vector3 rotation, string name)
    {
        // What the front view sees: a quarter turn about X shows depth as height, about Z swaps width and height.
        float width = scale.X, height = scale.Y;
        if (MathF.Abs(rotation.X) > 45f)
            height = scale.Z;
        if (MathF.Abs(rotation.Z) > 45f)
            (width, height) = (height, width);
        if (shape is PrimitiveType.Capsule or PrimitiveType.Cylinder)
            height *= 2f;
        float unit = Fill / MathF.Max(width, height);
        float halfW = MathF.Max(2f, width * unit), halfH = MathF.Max(2f, height * unit);
        var rim = new Color(color.R * 0.45f, color.G * 0.45f, color.B * 0.45f, 1f);
        var texture = new Texture2D(Size, Size) { FilterMode = FilterMode.Bilinear };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float px = x + 0.5f - Size / 2f, py = y + 0.5f - Size / 2f;
                float inside = Distance(shape, px, py, halfW, halfH);
                texture.SetPixel(x, y, inside <= -1.2f ? color : inside <= 0f ? rim : Color.Clear);
            }
        }
        texture.Apply();
        return new Sprite(name) { Texture = texture };
    }

    // Negative inside the shape, roughly in pixels from its edge.
    private static float Distance(PrimitiveType shape, float x, float y, float halfW, float halfH)
    {
        switch (shape)
        {
            case PrimitiveType.Sphere:
                return (MathF.Sqrt(x * x / (halfW * halfW) + y * y / (halfH * halfH)) - 1f) * MathF.Min(halfW, halfH);
            case PrimitiveType.Capsule:
            {
                float r = MathF.Min(halfW, halfH);
                float dx = MathF.Max(MathF.Abs(x) - (halfW - r), 0f), dy = MathF.Max(MathF.Abs(y) - (halfH - r), 0f);
                return MathF.Sqrt(dx * dx + dy * dy) - r;
            }
            case PrimitiveType.Cylinder:
            {
                float cap = MathF.Min(halfH * 0.25f, halfW * 0.3f);
                float box = MathF.Max(MathF.Abs(x) - halfW, MathF.Abs(y) - (halfH - cap));
                float ends = (MathF.Sqrt(x * x / (halfW * halfW) + (MathF.Abs(y) - (halfH - cap)) * (MathF.Abs(y) - (halfH - cap)) / (cap * cap)) - 1f) * cap;
                return MathF.Min(box, ends);
            }
            default:
                return MathF.Max(MathF.Abs(x) - halfW, MathF.Abs(y) - halfH);
        }
    }
}
