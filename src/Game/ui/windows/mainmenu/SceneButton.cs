using Engine;
using Game.Core;

namespace Game.UI.Windows.MainMenu;

/// <summary>A location's button in the main menu, paired with the location it starts.</summary>
[Serializable]
public class SceneButton
{
    public SceneType sceneType;
    public SceneObject sceneButton;
}
