/*
 * Builds one style per control kind in its constructor and hands them out by property or by name.
 * The style objects are shared and mutable, so changing one alters each later control drawn with
 * it; copy a style first to vary a single control.
 */
using Engine.UI;

namespace Engine;

/// <summary>The immediate-mode GUI's styles, found by name ("Button", "label", "box", "toggle", "horizontalslider").</summary>
public sealed class GuiSkin
{
    public GuiSkin()
    {
        button = new GuiStyle("Button")
        {
            Background = new Color(0.25f, 0.25f, 0.28f, 0.85f),
            ActiveBackground = new Color(0.4f, 0.4f, 0.45f, 0.9f),
            Alignment = TextAnchor.MiddleCenter,
        };
        label = new GuiStyle("label") { WordWrap = true };
        box = new GuiStyle("box") { Background = new Color(0f, 0f, 0f, 0.6f), Alignment = TextAnchor.UpperCenter };
        // Needs button to be set already. The copy keeps the name "Button", and later changes to
        // button do not reach it.
        toggle = new GuiStyle(button);
        // The slider draws its track with Background and its knob as active, with
        // ActiveBackground.
        horizontalSlider = new GuiStyle("horizontalslider")
        {
            Background = new Color(0.2f, 0.2f, 0.2f, 0.8f),
            ActiveBackground = new Color(0.85f, 0.85f, 0.85f, 1f),
        };
    }

    public GuiStyle button { get; }

    public GuiStyle label { get; }

    public GuiStyle box { get; }

    public GuiStyle toggle { get; }

    public GuiStyle horizontalSlider { get; }

    /// <summary>A style by name, case-insensitive; the label style when the name is unknown.</summary>
    public GuiStyle GetStyle(string name) => name?.ToLowerInvariant() switch
    {
        "button" => button,
        "label" => label,
        "box" => box,
        "toggle" => toggle,
        "horizontalslider" => horizontalSlider,
        _ => label,
    };
}
