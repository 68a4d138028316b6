using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Funny;

/// <summary>How to get a funny skin that is not offered in the shop.</summary>
public class UIFunnySkinUnlockDescription : SceneComponent
{
    public Label textMesh;

    public void Activate(FunnySkin skin)
    {
        SceneObject.SetActive(true);
        textMesh.Text = TermLocalization.Current.GetTranslation(skin.unlockDescription);
    }

    public void Deactivate() => SceneObject.SetActive(false);
}
