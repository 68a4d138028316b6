/*
 * Asks the two kinds of interstitial offer directly, with the booted menu as background, and
 * compares three things in one text: the answer of CanBeShown, the reply of TryShow and the format
 * on screen. Settings that affect loading are made before the boot, the others just before the
 * question. A second test checks how SceneLoaderBase registers and orders the offers.
 */
using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.Ads
{
    /// <summary>
    /// The two interstitial offers asked at a scene change in the booted menu: whether they want to act,
    /// what a try replies (also a forced one, which skips the pre-check) and which advertisement is then on
    /// screen.
    /// </summary>
    public class InterstitialOfferTableTests
    {
        /// <summary>
        /// Has opposite meanings for the two offers: the main one stays out of a listed scene,
        /// while the premium one acts only in listed scenes.
        /// </summary>
        const string Listed = "ListedScene";

        /// <summary>
        /// The expected text reads pre-check, reply, format. In the second row the main offer
        /// declines the listed scene, yet the forced try still shows an ad, which gives "False
        /// ShowWithAds Interstitial".
        /// </summary>
        [Theory]
        // offer, current scene, interstitial ready, another ad visible, second manager, formats at minimum
        [InlineData("main", "OtherScene", true, false, false, false, "True ShowWithAds Interstitial")]
        [InlineData("main", Listed, true, false, false, false, "False ShowWithAds Interstitial")]
        [InlineData("main", "InitScene", true, false, false, false, "False ShowWithAds Interstitial")]
        [InlineData("main", "OtherScene", false, false, false, false, "False Skipped none")]
        [InlineData("main", "OtherScene", true, true, false, false, "True ShowWithAds Rewarded")]
        [InlineData("premium", Listed, true, false, true, true, "True ShowWithAds Interstitial")]
        [InlineData("premium", "OtherScene", true, false, true, true, "False Skipped none")]
        [InlineData("premium", Listed, true, false, true, false, "False Skipped none")]
        [InlineData("premium", Listed, true, false, false, true, "True Skipped none")]
        [InlineData("premium", "InitScene", true, false, true, true, "False Skipped none")]
        public void An_offer_acts_only_where_its_scenes_and_the_formats_allow(string offer, string current, bool ready, bool visible,
            bool promo, bool minimum, string expected)
        {
            using var game = new MenuBoot(served: false, beforeBoot: () =>
            {
                // Must be set before the boot, because the ads manager loads its interstitial
                // during the run.
                MediationSdk.Simulation.Interstitial.Fill = ready;
                if (promo) MediationSdk.Settings.ManagerIds = new[] { "local.main", "local.promo" };
            });
            Assert.True(game.RunUntilMenu());
            Assert.True(game.Host.RunUntil(() => AdsManager.current != null && AdsManager.current.IsInitialized, 60 * 20));
            // Leaves time after the initialisation for the first loads to finish; without it a row
            // marked ready could be asked too early.
            game.Host.StepSeconds(1.5f);
            Assert.Equal(promo, AdsManager.promo != null);
            if (visible) Assert.True(AdsManager.TryShowRewardedVideoAd(null, null));
            if (minimum) AdsInterop.enabledAds = AdTypeFlags.None;
            ISceneOffer asked = offer == "main" ? new MainOffer() : new PremiumOffer();
            // Taken after the rewarded video has opened, so that only an ad opened by the offer
            // itself raises the count.
            int shows = MediationSdk.Overlay.ShowCount;

            bool can = asked.CanBeShown(current, "Target");
            // Called whatever the pre-check said, which is how the table covers the forced try.
            var reply = asked.TryShow(current, "Target");

            // The overlay's format alone does not tell whether anything was shown, so an unchanged
            // count with no earlier ad on screen reads as "none".
            string onScreen = MediationSdk.Overlay.ShowCount == shows && !visible ? "none" : MediationSdk.Overlay.Format.ToString();
            // With a rewarded video already up, the offer replies ShowWithAds without opening a
            // second ad.
            if (visible) Assert.Equal(shows, MediationSdk.Overlay.ShowCount);
            Assert.Equal(expected, can + " " + reply + " " + onScreen);
        }

        [Fact]
        public void The_second_managers_offer_is_asked_first_and_one_without_scenes_is_never_registered()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            var main = new MainOffer();
            var premium = new PremiumOffer();
            SceneLoaderBase.AddOffer(main);
            SceneLoaderBase.AddOffer(premium);
            // The premium kind needs at least one scene to be registered, unlike the plain
            // interstitial offer, for which an empty list is valid.
            SceneLoaderBase.AddOffer(new EmptyPremiumOffer());

            var offers = SceneLoaderBase.OffersList;
            Assert.DoesNotContain(offers, o => o is EmptyPremiumOffer);
            Assert.True(offers.IndexOf(premium) > offers.IndexOf(main), "asked from the end of the list");
        }

        sealed class MainOffer : InterstitialAdsBaseOffer
        {
            public override ICollection<string> ScenesList() => new[] { Listed };
        }

        sealed class PremiumOffer : PremiumInterAdBaseOffer
        {
            /// <summary>
            /// InitScene is listed on purpose: its row still expects a refusal, so listing a scene
            /// does not override that exclusion.
            /// </summary>
            public override ICollection<string> ScenesList() => new[] { Listed, "InitScene" };
        }

        sealed class EmptyPremiumOffer : PremiumInterAdBaseOffer
        {
            public override ICollection<string> ScenesList() => Array.Empty<string>();
        }
    }
}
