using System.Numerics;

namespace Engine;

/// <summary>
/// The immediate-mode GUI, called from a component's <c>OnGUI</c>: each call draws its control for this
/// frame and answers what the pointer did to it. Rectangles are window pixels from the top-left corner.
/// A button or toggle fires when a press that began on it is released on it.
/// </summary>
public static class Gui
{
    private static readonly GuiSkin DefaultSkin = new();

    public static GuiSkin skin => DefaultSkin;

    public static void Label(Rect position, string text) => Label(position, text, DefaultSkin.label);

    public static void Label(Rect position, string text, GuiStyle style)
    {
        var gui = GuiSystem.Current;
        if (style.Background.A > 0f) gui.Add(GuiDrawKind.Box, position, null, style, false, null);
        gui.Add(GuiDrawKind.Text, position, text, style, false, null);
    }

    public static void Box(Rect position, string text) => Label(position, text, DefaultSkin.box);

    public static bool Button(Rect position, string text) => Button(position, text, DefaultSkin.button);

    public static bool Button(Rect position, string text, GuiStyle style)
    {
        var gui = GuiSystem.Current;
        bool pressing = gui.Held && gui.Over(position, gui.PressStart) && gui.Over(position, gui.Pointer);
        Draw(gui, position, text, style, pressing);
        return Clicked(gui, position);
    }

    /// <summary>A toggle drawn as a button that stays down while on; returns the new value.</summary>
    public static bool Toggle(Rect position, bool value, string text, GuiStyle style)
    {
        var gui = GuiSystem.Current;
        Draw(gui, position, text, style, value);
        return Clicked(gui, position) ? !value : value;
    }

    public static bool Toggle(Rect position, bool value, string text) => Toggle(position, value, text, DefaultSkin.toggle);

    /// <summary>A horizontal slider; dragging a press that began on it moves the value between the bounds.</summary>
    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue)
    {
        var gui = GuiSystem.Current;
        var style = DefaultSkin.horizontalSlider;
        if (gui.Held && gui.Over(position, gui.PressStart) && position.Width > 0f)
        {
            var r = gui.Translate(position);
            float t = Math.Clamp((gui.Pointer.X - r.X) / r.Width, 0f, 1f);
            value = leftValue + (rightValue - leftValue) * t;
        }
        float span = rightValue - leftValue;
        float at = span == 0f ? 0f : Math.Clamp((value - leftValue) / span, 0f, 1f);
        var track = new Rect(position.X, position.Y + position.Height * 0.4f, position.Width, position.Height * 0.2f);
        gui.Add(GuiDrawKind.Box, track, null, style, false, null);
        float thumb = MathF.Min(position.Height, 14f);
        var knob = new Rect(position.X + at * (position.Width - thumb), position.Y, thumb, position.Height);
        gui.Add(GuiDrawKind.Box, knob, null, style, true, "slider");
        return value;
    }

    /// <summary>
    /// Starts a scroll view showing <paramref name="viewRect"/> through <paramref name="position"/>; the wheel
    /// scrolls it. Every control up to <see cref="EndScrollView"/> is placed in view coordinates.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        var gui = GuiSystem.Current;
        var outer = gui.Translate(position);
        if (gui.ScrollDelta.Y != 0f && outer.Contains(gui.Pointer))
            scrollPosition.Y -= gui.ScrollDelta.Y * 40f;
        float maxY = MathF.Max(0f, viewRect.Height - position.Height);
        float maxX = MathF.Max(0f, viewRect.Width - position.Width);
        scrollPosition = new Vector2(Math.Clamp(scrollPosition.X, 0f, maxX), Math.Clamp(scrollPosition.Y, 0f, maxY));
        gui.Add(GuiDrawKind.Box, position, null, DefaultSkin.box, false, null);
        gui.PushScope(outer, new Vector2(outer.X - scrollPosition.X + viewRect.X, outer.Y - scrollPosition.Y + viewRect.Y));
        return scrollPosition;
    }

    public static void EndScrollView() => GuiSystem.Current.PopScope();

    private static void Draw(GuiSystem gui, Rect position, string text, GuiStyle style, bool active)
    {
        if (style.Background.A > 0f || style.ActiveBackground.A > 0f)
            gui.Add(GuiDrawKind.Box, position, null, style, active, text);
        gui.Add(GuiDrawKind.Text, position, text, style, active, text);
    }

    private static bool Clicked(GuiSystem gui, Rect position)
        => gui.ReleasedThisFrame && gui.Over(position, gui.PressStart) && gui.Over(position, gui.Pointer);
}
