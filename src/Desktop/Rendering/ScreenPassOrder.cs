namespace Desktop.Rendering;

/// <summary>
/// The screen passes, drawn after the 3D view in this order:
/// <list type="number">
/// <item><see cref="UiCanvases"/>: the UI kit's screen-space canvases.</item>
/// <item><see cref="Overlays"/>: full-window overlays above every canvas, such as a shown advertisement.</item>
/// </list>
/// </summary>
public enum ScreenPassOrder
{
    UiCanvases = 0,
    Overlays = 1,
}
