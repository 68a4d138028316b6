namespace Engine.UI;

/// <summary>Receives a call when the drag ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
