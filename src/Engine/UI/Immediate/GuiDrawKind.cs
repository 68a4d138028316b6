namespace Engine;

/// <summary>What one recorded immediate-mode item draws.</summary>
public enum GuiDrawKind
{
    /// <summary>A filled rectangle (the style's background, or its active background when <see cref="GuiDrawItem.Active"/>).</summary>
    Box,
    /// <summary>Text laid out in the rectangle by the style.</summary>
    Text,
}
