using Desktop.Rendering;
using Engine.UI;

namespace Desktop.Ui;

/// <summary>Text metrics from the window's font, so labels lay out as they are drawn.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly TextRenderer _text;

    public RaylibTextMeasurer(TextRenderer text) => _text = text;

    // Layout asks only when a label's text or size changes, so the string made here is not per frame.
    public float Width(Font font, ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty || fontSize <= 0f) return 0f;
        float w = _text.Measure(new string(text), fontSize).X;
        return bold ? w + LabelPainter.BoldOffset(fontSize) : w;
    }

    public float LineHeight(Font font, float fontSize) => fontSize;
}
