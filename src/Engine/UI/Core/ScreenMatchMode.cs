namespace Engine.UI;

/// <summary>How a screen whose aspect differs from the reference resolution is matched.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width and the height (logarithmically, by <see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>The canvas grows so that the whole reference area stays visible.</summary>
    Expand,
    /// <summary>The canvas shrinks so that it never exceeds the reference area.</summary>
    Shrink,
}
