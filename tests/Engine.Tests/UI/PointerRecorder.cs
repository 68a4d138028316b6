/*
 * Appends a short name to Events for each pointer callback, so a test can put this component on a
 * UI element, drive input, step the host, and then check what arrived and in which order.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Records every pointer event it receives, in order, with the position and delta.</summary>
internal sealed class PointerRecorder : SceneComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Sum of Delta over the drag events alone; nothing resets it between two drags.
    /// </summary>
    public System.Numerics.Vector2 DragTotal;

    public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
    public void OnDrag(PointerEventData e) { Events.Add("drag"); DragTotal += e.Delta; }
    public void OnEndDrag(PointerEventData e) => Events.Add("end");
}
