namespace Engine.UI;

/// <summary>Receives a call when the pointer moves during a drag.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
