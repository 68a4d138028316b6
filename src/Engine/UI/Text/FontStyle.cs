/*
 * Selects the bold and italic flags a label's text starts with.
 */
namespace Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
