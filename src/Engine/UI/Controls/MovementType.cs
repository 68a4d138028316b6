namespace Engine.UI;

/// <summary>What a scroll view does when its content is dragged past the edges.</summary>
public enum MovementType
{
    Unrestricted,
    /// <summary>The content stretches past the edge and springs back.</summary>
    Elastic,
    Clamped,
}
