namespace Engine.UI;

/// <summary>Runs the layout pass now, for code that reads sizes right after changing content.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out every canvas at once (the rectangle only names what changed).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform changed) => UiSystem.Current.LayoutNow();

    public static void MarkLayoutForRebuild(RectTransform changed)
    {
        if (changed != null) UiSystem.Current.MarkDirty(changed.Transform);
        else UiSystem.Current.MarkDirty();
    }
}
