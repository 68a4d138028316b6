/*
 * Shows how many skins are unlocked out of a total, such as "5/12", formatted the same in every
 * culture.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Skins;

public class UISkinUnlockedCounter : SceneComponent
{
    public Label text;

    public void Activate(int unlockedCount, int totalCount)
    {
        SceneObject.SetActive(true);
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unlockedCount, totalCount);
    }

    public void Deactivate() => SceneObject.SetActive(false);
}
