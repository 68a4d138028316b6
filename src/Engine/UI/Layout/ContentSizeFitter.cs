namespace Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its content (a layout group or a label).</summary>
public sealed class ContentSizeFitter : UiComponent
{
    private FitMode _horizontal, _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; SetDirty(); } }

    public FitMode VerticalFit { get => _vertical; set { _vertical = value; SetDirty(); } }

    internal void Fit(RectTransform rt)
    {
        FitAxis(rt, 0, _horizontal);
        FitAxis(rt, 1, _vertical);
    }

    private static void FitAxis(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransformAxis.Horizontal : RectTransformAxis.Vertical, size);
    }
}
