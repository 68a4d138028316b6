namespace Engine.UI;

/// <summary>Receives a call when a press starts and ends over the object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
