namespace Engine.UI;

/// <summary>One piece of laid-out text in a single style on a single line.</summary>
public readonly record struct TextRun(
    string Text,
    /// <summary>From the rectangle's left edge, in canvas units.</summary>
    float X,
    /// <summary>From the rectangle's top edge down to the top of the line.</summary>
    float Y,
    float Width,
    float LineHeight,
    float FontSize,
    bool Bold,
    bool Italic,
    /// <summary>A colour from a colour tag; null uses the text's own colour.</summary>
    Color? Color);
