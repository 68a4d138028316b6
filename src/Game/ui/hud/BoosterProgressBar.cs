using Engine;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>A booster's fill image: full-to-empty while it runs when drawn inverse.</summary>
public class BoosterProgressBar : SceneComponent
{
    // Set by the template.
    internal Image fillImage;

    public float Fill => fillImage.FillAmount;

    public void SetProgress(float progress, bool isInverse) => fillImage.FillAmount = isInverse ? 1f - progress : progress;
}
