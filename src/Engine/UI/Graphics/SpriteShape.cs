namespace Engine.UI;

/// <summary>What a sprite draws: a plain rectangle, a rectangle with rounded corners, or a named icon.</summary>
public enum SpriteShape
{
    Solid,
    Rounded,
    Icon,
}
