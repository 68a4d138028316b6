namespace Engine.UI;

public enum ScrollbarVisibility
{
    Permanent,
    /// <summary>Shown only while the content is larger than the view.</summary>
    AutoHide,
    /// <summary>Same as <see cref="AutoHide"/>; the viewport keeps its size.</summary>
    AutoHideAndExpandViewport,
}
