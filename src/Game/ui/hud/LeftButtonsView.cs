using Engine;

namespace Game.UI.Hud;

/// <summary>The left HUD panel; the UI factory puts the character-select and daily-quests buttons under <see cref="LeftButtonsParent"/>.</summary>
public class LeftButtonsView : SceneComponent
{
    // Set by the template.
    internal Transform leftButtonsParent;

    public Transform LeftButtonsParent => leftButtonsParent;
}
