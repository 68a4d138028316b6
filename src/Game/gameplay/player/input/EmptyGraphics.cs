using Engine;
using Engine.UI;

namespace Game.Gameplay.Player;

/// <summary>A UI graphic that draws nothing and only catches pointer hits.</summary>
public class EmptyGraphics : Graphic, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Log.Info("Click!");
}
