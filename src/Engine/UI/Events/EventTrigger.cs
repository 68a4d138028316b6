/*
 * Passes pointer callbacks that ExecuteEvents delivers to this component on to listeners kept per
 * event type. On fills a slot of the shared array when listeners are added or removed, and Raise
 * reads that slot when a callback arrives. While active and enabled, the component makes its
 * object a handler even with no listeners, so a press, drag or scroll bubbling up from a child
 * stops here.
 */
namespace Engine.UI;

/// <summary>Routes pointer events on its object to listeners added per event type, without a component of one's own.</summary>
public sealed class EventTrigger : SceneComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Indexed by enum value but sized by member count, so the values must run from 0 without gaps.
    /// </summary>
    private readonly UiEvent<PointerEventData>[] _events = new UiEvent<PointerEventData>[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The listeners of one event type (made on first use).</summary>
    public UiEvent<PointerEventData> On(EventTriggerType type) => _events[(int)type] ??= new UiEvent<PointerEventData>();

    public void AddListener(EventTriggerType type, Action<PointerEventData> listener) => On(type).AddListener(listener);

    public void RemoveListener(EventTriggerType type, Action<PointerEventData> listener) => On(type).RemoveListener(listener);

    public void OnPointerEnter(PointerEventData e) => Raise(EventTriggerType.PointerEnter, e);
    public void OnPointerExit(PointerEventData e) => Raise(EventTriggerType.PointerExit, e);
    public void OnPointerDown(PointerEventData e) => Raise(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Raise(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Raise(EventTriggerType.PointerClick, e);
    public void OnBeginDrag(PointerEventData e) => Raise(EventTriggerType.BeginDrag, e);
    public void OnDrag(PointerEventData e) => Raise(EventTriggerType.Drag, e);
    public void OnEndDrag(PointerEventData e) => Raise(EventTriggerType.EndDrag, e);
    public void OnDrop(PointerEventData e) => Raise(EventTriggerType.Drop, e);
    public void OnScroll(PointerEventData e) => Raise(EventTriggerType.Scroll, e);

    private void Raise(EventTriggerType type, PointerEventData e)
    {
        // Reads the slot directly, since going through On would allocate an event for types
        // without listeners.
        var ev = _events[(int)type];
        if (ev != null) ev.Invoke(e);
    }
}
