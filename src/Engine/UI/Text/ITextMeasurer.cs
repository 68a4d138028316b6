namespace Engine.UI;

/// <summary>Text metrics for layout: the headless default is a fixed glyph width, the desktop uses the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of a run of text on one line, in canvas units.</summary>
    float Width(Font font, ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Height of one line at the given size, before line spacing.</summary>
    float LineHeight(Font font, float fontSize);
}
