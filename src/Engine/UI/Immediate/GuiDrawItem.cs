namespace Engine;

/// <summary>
/// One thing the immediate-mode GUI drew this frame, in window pixels from the top-left corner, with the
/// clip rectangle of the scroll view it sits in. <see cref="Control"/> names the control it belongs to
/// (a button's or toggle's text), so tests and tools can find it.
/// </summary>
public readonly record struct GuiDrawItem(GuiDrawKind Kind, Rect Rect, string Text, GuiStyle Style, bool Active, Rect Clip, string Control);
