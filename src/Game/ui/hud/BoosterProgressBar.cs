using Engine;
using Engine.UI;
using Game.Cosmetics;

namespace Game.UI.Hud;

/// <summary>
/// A booster's fill image, drawn full-to-empty while it runs when inverse. A bar of the booster bars also
/// shows its booster's icon and short description.
/// </summary>
public class BoosterProgressBar : SceneComponent
{
    // Set by the template; the icon and the text only on the booster bars.
    internal Image fillImage;
    internal Image boosterImage;
    internal Label text;

    public float Fill => fillImage.FillAmount;

    /// <summary>The booster type id the bar shows.</summary>
    public int Type { get; private set; }

    public void Init(RewardedBooster booster)
    {
        if (booster == null)
            return;
        if (boosterImage != null)
            boosterImage.Sprite = booster.Icon;
        if (text != null)
            text.Text = booster.LocalizedShortDescription;
        Type = booster.Type;
    }

    public void Show(bool enable)
    {
        if (SceneObject.ActiveSelf != enable)
            SceneObject.SetActive(enable);
    }

    public void SetProgress(float progress, bool isInverse) => fillImage.FillAmount = isInverse ? 1f - progress : progress;
}
