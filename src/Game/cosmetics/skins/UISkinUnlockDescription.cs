using Engine;
using Engine.UI;

namespace Game.Cosmetics.Skins;

/// <summary>How to get a skin that cannot be bought.</summary>
public class UISkinUnlockDescription : SceneComponent
{
    public Label text;

    public void Activate(Skin skin)
    {
        SceneObject.SetActive(true);
        text.Text = skin.localizedUnlockDescription;
    }

    public void Deactivate() => SceneObject.SetActive(false);
}
