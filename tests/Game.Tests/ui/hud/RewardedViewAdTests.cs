/*
 * Follows a booster button whose free use is gone: the click alone grants and reports nothing, and
 * both happen once the advertisement has run.
 */
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Tests.Services;
using Game.Tests.Vantor.Ads;
using Game.UI.Hud;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Game.Tests.UI.Hud;

public sealed class RewardedViewAdTests
{
    [Fact]
    public void A_paid_booster_click_activates_the_booster_and_reports_its_placement_only_after_the_advertisement()
    {
        using var ads = new AdsRun(s => s.minimum_ads = AdTypeFlags.Small);
        CountdownRig.Create(RewardPanelMode.Off);
        ads.UntilAdsLoaded();
        // Sharing the advertisement run's host puts the button and the advertisement on one clock.
        // Declared later, the rig is also disposed first, while that host is still there.
        using var rig = new HudRig(ads.Host);
        var view = rig.Add<RewardedView>(HudTemplates.RewardedPrefix + RewardedId.MoveSpeed);
        view.Construct(rig.Boosters);
        // Takes away the free first use, which would otherwise activate the booster without an
        // advertisement.
        view.SetFree(false);
        rig.Host.Step();

        rig.Ui.Click(HudTemplates.RewardedPrefix + RewardedId.MoveSpeed + "/Button");
        Assert.False(view.Booster.IsActive);
        Assert.Empty(rig.Windows.Analytics.Events);

        ads.Seconds(8f);
        Assert.True(view.Booster.IsActive);
        Assert.Equal(new[] { "ad_watched booster_movespeed" }, rig.Windows.Analytics.Events);
        Assert.False(rig.Ui.Find<Button>(HudTemplates.RewardedPrefix + RewardedId.MoveSpeed + "/Button").Interactable);
    }
}
