using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>Hides or shows the whole UI at once (for clean captures), bound to a button or key of the scene.</summary>
public class HideAllUI : SceneComponent
{
    public CanvasGroup _uiGroup;
    public bool isVisible = true;

    public void ToggleUI()
    {
        isVisible = !isVisible;
        _uiGroup.Alpha = isVisible ? 1f : 0f;
    }
}
