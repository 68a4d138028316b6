namespace Engine.UI;

/// <summary>
/// Sizes an element reports to the layout group above it. A negative value means "no opinion"; for
/// flexible sizes, the share of extra space the element takes.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
}
