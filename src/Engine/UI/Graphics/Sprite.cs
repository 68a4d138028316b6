using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The picture of an image. We ship no bitmaps: a sprite is a shape the renderer draws (solid,
/// rounded with a corner radius, or an icon looked up by name), optionally backed by a texture.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteShape shape = SpriteShape.Solid, float cornerRadius = 0f, string iconName = null)
    {
        Name = name ?? string.Empty;
        Shape = shape;
        CornerRadius = cornerRadius;
        IconName = iconName ?? Name;
    }

    public string Name { get; }

    public SpriteShape Shape { get; }

    /// <summary>Radius of the corners in canvas units (rounded sprites).</summary>
    public float CornerRadius { get; }

    /// <summary>The icon the renderer draws (icon sprites); the sprite's name unless given.</summary>
    public string IconName { get; }

    /// <summary>A texture drawn instead of the shape, when the renderer has one.</summary>
    public Texture Texture { get; init; }

    /// <summary>Natural size in canvas units (zero: none; <see cref="Graphic.SetNativeSize"/> then keeps the size).</summary>
    public Vector2 NativeSize { get; init; }

    public static Sprite Solid(string name = "Solid") => new(name);

    public static Sprite Rounded(float cornerRadius, string name = "Rounded") => new(name, SpriteShape.Rounded, cornerRadius);

    public static Sprite Icon(string iconName) => new(iconName, SpriteShape.Icon, 0f, iconName);

    public override string ToString() => Name;
}
