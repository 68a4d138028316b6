using Engine.UI;

namespace Engine;

/// <summary>How an immediate-mode control looks: its fill, text colour, text size and alignment.</summary>
public sealed class GuiStyle
{
    public GuiStyle(string name) => Name = name;

    /// <summary>A copy under the same name, to change without touching the skin's style.</summary>
    public GuiStyle(GuiStyle other)
    {
        Name = other.Name;
        Background = other.Background;
        ActiveBackground = other.ActiveBackground;
        TextColor = other.TextColor;
        FontSize = other.FontSize;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        RichText = other.RichText;
    }

    public string Name { get; }

    /// <summary>The fill behind the text; a zero alpha draws none.</summary>
    public Color Background { get; set; }

    /// <summary>The fill of a toggle that is on, or of a control while it is pressed.</summary>
    public Color ActiveBackground { get; set; }

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Text height in pixels; 0 takes the skin's default of 14.</summary>
    public int FontSize { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool WordWrap { get; set; }

    public bool RichText { get; set; } = true;

    public int EffectiveFontSize => FontSize > 0 ? FontSize : 14;

    /// <summary>The height one line of text takes in this style.</summary>
    public float LineHeight => EffectiveFontSize * 1.25f;
}
