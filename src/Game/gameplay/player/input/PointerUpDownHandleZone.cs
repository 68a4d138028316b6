using Engine;
using Engine.UI;

namespace Game.Gameplay.Player;

/// <summary>A screen zone that hides the pointer while it is pressed and shows it again on release.</summary>
public class PointerUpDownHandleZone : SceneComponent, IPointerDownHandler, IPointerUpHandler
{
    private WebInputService _webInputService;

    public void Construct(WebInputService webInputService) => _webInputService = webInputService;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_webInputService != null)
            _webInputService.SetCursorStatus(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_webInputService != null)
            _webInputService.SetCursorStatus(false);
    }
}
