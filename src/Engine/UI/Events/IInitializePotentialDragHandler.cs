namespace Engine.UI;

/// <summary>Receives a call when a press starts over an object that can be dragged.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
