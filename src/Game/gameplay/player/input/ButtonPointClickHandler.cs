/*
 * Formats each click's event data into one info log line and keeps no state.
 */
using Engine;
using Engine.UI;

namespace Game.Gameplay.Player;

/// <summary>Logs the clicks it receives.</summary>
public class ButtonPointClickHandler : SceneComponent, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Log.Info(string.Format("OnPointerClick: {0}", eventData));
}
