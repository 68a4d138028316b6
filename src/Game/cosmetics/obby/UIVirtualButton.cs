/*
 * Turns pointer callbacks into two events, a held state and a click. No state is kept, so repeated
 * values are passed on too, and a call without subscribers does nothing.
 */
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Obby;

/// <summary>An on-screen touch button: reports held and released, and clicks; a pause releases it.</summary>
public class UIVirtualButton : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action<bool> buttonStateOutputEvent;
    public event Action buttonClickOutputEvent;

    public void OnPointerDown(PointerEventData eventData) => OutputButtonStateValue(true);

    public void OnPointerUp(PointerEventData eventData) => OutputButtonStateValue(false);

    public void OnPointerClick(PointerEventData eventData) => OutputButtonClickEvent();

    /// <summary>
    /// Sends false even when the button was not held, so listeners must accept a release without a
    /// press.
    /// </summary>
    public void OnPause() => OutputButtonStateValue(false);

    public void OutputButtonStateValue(bool state) => buttonStateOutputEvent?.Invoke(state);

    public void OutputButtonClickEvent() => buttonClickOutputEvent?.Invoke();
}
