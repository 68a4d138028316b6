/*
 * Shows its object and writes the two counts exactly as handed in, so 3 and 12 read "3/12"; hiding
 * it leaves the old text in place.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Funny;

/// <summary>Unlocked over total skins of the slot shown.</summary>
public class UIFunnySkinUnlockedCounter : SceneComponent
{
    public Label textMesh;

    public void Activate(int unlocked, int total)
    {
        SceneObject.SetActive(true);
        textMesh.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unlocked, total);
    }

    public void Deactivate() => SceneObject.SetActive(false);
}
