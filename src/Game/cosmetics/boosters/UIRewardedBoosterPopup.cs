using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Obby;

namespace Game.Cosmetics.Boosters;

/// <summary>The offer of a rewarded booster: its description and icon, and a button that asks for the advertisement.</summary>
public class UIRewardedBoosterPopup : UIPopup
{
    public const string NoBoosterError = "Rewarded popup showed with current popup booster == null";

    // Set by the template.
    internal RewardedBoosterVariable currentPopupBooster;
    internal Image icon;
    internal Label descriptionMesh;
    internal Label titleMesh;

    private RewardedBooster booster;

    /// <summary>The booster on show, none while closed without one.</summary>
    public RewardedBooster Booster => booster;

    public override void Open()
    {
        base.Open();
        booster = currentPopupBooster == null ? null : currentPopupBooster.Value;
        if (booster == null)
        {
            Log.Error(NoBoosterError);
            Close();
            return;
        }
        if (descriptionMesh != null)
            descriptionMesh.Text = booster.LocalizedDescription;
        if (titleMesh != null)
            titleMesh.Text = booster.LocalizedTitle;
        if (icon != null)
            icon.Sprite = booster.Icon;
    }

    public void OnRewardedButtonClicked()
    {
        var offered = booster;
        Close();
        if (offered != null)
            offered.ShowRewarded();
    }
}
