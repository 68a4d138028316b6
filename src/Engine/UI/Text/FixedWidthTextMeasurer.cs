namespace Engine.UI;

/// <summary>Deterministic metrics: every glyph is half the font size wide and a line is one font size high.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public const float GlyphWidthRatio = 0.5f;

    public float Width(Font font, ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * GlyphWidthRatio;

    public float LineHeight(Font font, float fontSize) => fontSize;
}
