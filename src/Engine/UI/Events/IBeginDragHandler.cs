namespace Engine.UI;

/// <summary>Receives a call when the pointer moved far enough with the button held to start a drag.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
