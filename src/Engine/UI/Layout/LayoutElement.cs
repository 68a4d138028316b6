namespace Engine.UI;

/// <summary>Overrides the sizes an element reports to its layout group (negative: not overridden), or leaves it out.</summary>
public sealed class LayoutElement : UiComponent, ILayoutElement
{
    private float _minWidth = -1f, _minHeight = -1f, _preferredWidth = -1f, _preferredHeight = -1f, _flexibleWidth = -1f, _flexibleHeight = -1f;
    private bool _ignoreLayout;

    /// <summary>True leaves the element where it is: the group neither places nor counts it.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; SetDirty(); } }

    public float MinWidth { get => _minWidth; set { _minWidth = value; SetDirty(); } }
    public float MinHeight { get => _minHeight; set { _minHeight = value; SetDirty(); } }
    public float PreferredWidth { get => _preferredWidth; set { _preferredWidth = value; SetDirty(); } }
    public float PreferredHeight { get => _preferredHeight; set { _preferredHeight = value; SetDirty(); } }
    public float FlexibleWidth { get => _flexibleWidth; set { _flexibleWidth = value; SetDirty(); } }
    public float FlexibleHeight { get => _flexibleHeight; set { _flexibleHeight = value; SetDirty(); } }
}
