namespace Engine.UI;

/// <summary>Receives a call when the press that started over the object ends.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
