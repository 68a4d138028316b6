namespace Engine.UI;

/// <summary>Receives a call when a press starts over the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
