using Engine;
using Engine.UI;

namespace Game.Scripts.Sounds;

/// <summary>A tick box that switches the corral sound log on and off.</summary>
public class DebugCheckBox : SceneComponent, IPointerClickHandler
{
    public SceneObject checkMark;
    public bool _checked;

    protected override void Start() => Apply();

    public void OnPointerClick(PointerEventData eventData)
    {
        _checked = !_checked;
        Apply();
    }

    private void Apply()
    {
        if (checkMark != null) checkMark.SetActive(_checked);
        SoundsController.SetDebugEnabled(_checked);
    }
}
