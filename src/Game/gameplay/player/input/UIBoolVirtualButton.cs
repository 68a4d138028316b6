using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>An on-screen hold button: its bool action is true from pointer down to pointer up (or a pause).</summary>
public class UIBoolVirtualButton : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    // Set by the template.
    internal string actionName;
    internal InputData inputData;

    public void OnPointerDown(PointerEventData eventData) => Write(true);

    public void OnPointerUp(PointerEventData eventData) => Write(false);

    public void OnPointerClick(PointerEventData eventData) => OutputButtonClickEvent();

    /// <summary>Releases the button, as lifting the finger would.</summary>
    public void OnPause() => Write(false);

    protected virtual void OutputButtonClickEvent()
    {
    }

    private void Write(bool pressed)
    {
        if (inputData != null && !string.IsNullOrEmpty(actionName))
            inputData.Set(actionName, pressed);
    }
}
