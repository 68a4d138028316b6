/*
 * Checks AdsManager and AdsInterop against the simulated advertisement SDK: start-up, format
 * switching, rewarded and interstitial requests, and stored network names. A test creates an
 * AdsRun, adjusts the simulation or preferences before loading, waits with UntilAdsLoaded, and
 * then makes requests and steps time. Answers arrive through callbacks and static events, often on
 * a later frame, so tests collect them in lists and compare the order. Several checks made
 * straight after a request show that nothing was answered inside the call itself.
 */
using Engine;
using Engine.Storage;
using Platform.Ads;
using Vantor;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.Ads
{
    public class AdsManagerTests
    {
        [Fact]
        public void A_listener_added_after_the_manager_exists_hears_one_more_initialisation_and_a_removed_one_none()
        {
            using var ads = new AdsRun();
            var heard = new List<string>();
            // The delegate is kept in a variable because removing it needs the same one that was
            // added.
            Action<InitialConfiguration> removed = _ => heard.Add("removed");
            AdsManager.onMediationInitialized += removed;
            AdsManager.onMediationInitialized += _ => heard.Add("early");
            AdsManager.onMediationInitialized -= removed;
            ads.UntilAdsLoaded();
            Assert.Equal(new[] { "early" }, heard);

            // Initialisation is already over, so this listener must be told separately. The final
            // list shows that it hears it once and that the early listener is not called again.
            AdsManager.onMediationInitialized += c => heard.Add(c.Manager == AdsManager.current ? "late" : "late from another manager");
            ads.Seconds(1f);

            Assert.Equal(new[] { "early", "late" }, heard);
        }

        /// <summary>The SDK's preset formats P, a stored choice and the settings' minimum M decide what the SDK
        /// serves: (chosen | M) & P, the stored sign choosing all of P or the minimum.</summary>
        [Theory]
        [InlineData(AdFlags.Everything, null, AdTypeFlags.None, "Banner Interstitial Rewarded")]
        [InlineData(AdFlags.Everything, 0, AdTypeFlags.Small, "Banner")]
        [InlineData(AdFlags.Banner | AdFlags.Rewarded, null, AdTypeFlags.None, "Banner Rewarded")]
        [InlineData(AdFlags.Banner | AdFlags.Rewarded, 5, AdTypeFlags.Small, "Banner Rewarded")]
        public void The_sdk_serves_the_enabled_formats_within_its_preset(AdFlags preset, int? stored, AdTypeFlags minimum, string processing)
        {
            using var ads = new AdsRun(s => s.minimum_ads = minimum);
            MediationSdk.Settings.DefaultFormats = preset;
            // The choice is stored before loading, as the SDK's formats are decided from it. A
            // null row leaves the key unset, which stands for a player who never chose.
            if (stored.HasValue) Prefs.SetInt(AdsInterop.EnabledAdsKey, stored.Value);

            ads.UntilAdsLoaded();

            // The query is lazy: the join and the Contains below each ask the manager again, so
            // both see its current state.
            var served = new[] { AdUnitType.Banner, AdUnitType.Interstitial, AdUnitType.Rewarded }.Where(AdsManager.IsAdsProcessing);
            Assert.Equal(processing, string.Join(" ", served));
            Assert.Equal(served.Contains(AdUnitType.Interstitial), AdsManager.IsAdReady(AdUnitType.Interstitial));
            // Rewarded reads as ready even in the row that serves only banners, because a request
            // for a switched-off rewarded format is granted without an advertisement.
            Assert.True(AdsManager.IsAdReady(AdUnitType.Rewarded));
        }

        [Fact]
        public void Switching_formats_at_run_time_follows_into_the_sdk_and_an_off_rewarded_format_grants_at_once()
        {
            using var ads = new AdsRun();
            ads.UntilAdsLoaded();
            var enabledReports = new List<bool>();
            var events = new List<string>();
            AdsManager.OnAdsEnabled += enabledReports.Add;
            AdsManager.OnRewardedComplete += () => events.Add("complete");
            AdsManager.OnRewardedClosed += () => events.Add("closed");
            AdsInterop.InitAndGetAd(AdTypeFlags.Everything, AdTypeFlags.Small);

            AdsInterop.enabledAds = AdTypeFlags.Small;
            Assert.False(AdsManager.IsAdsProcessing(AdUnitType.Rewarded));
            Assert.False(AdsManager.IsAdsProcessing(AdUnitType.Interstitial));
            Assert.True(AdsManager.IsAdsProcessing(AdUnitType.Banner));
            Assert.True(AdsManager.IsAdReady(AdUnitType.Rewarded));

            int done = 0, failed = 0;
            AdsManager.ShowRewardedAd(() => done++, () => failed++);
            // The grant is not given inside the call. It comes within the following second, so
            // callers can rely on their callback running after ShowRewardedAd returns.
            Assert.Equal(0, done);
            ads.Seconds(1f);
            Assert.Equal((1, 0), (done, failed));
            // The grant raises the same events as a watched advertisement, with complete before
            // closed, while the check below confirms that nothing appeared on screen.
            Assert.Equal(new[] { "complete", "closed" }, events);
            Assert.False(MediationSdk.Overlay.IsVisible);

            AdsInterop.enabledAds = AdTypeFlags.Everything;
            Assert.True(AdsManager.IsAdsProcessing(AdUnitType.Rewarded));
            // One report comes from the switch to Small and one from the switch back to
            // Everything.
            Assert.Equal(new[] { false, true }, enabledReports);
        }

        [Fact]
        public void Rewarded_requests_made_while_one_is_on_screen_share_its_outcome()
        {
            using var ads = new AdsRun();
            ads.UntilAdsLoaded();
            var calls = new List<string>();

            AdsManager.ShowRewardedAd(() => calls.Add("first done"), () => calls.Add("first failed"));
            Assert.True(AdsInterop.isFullscreenAdVisible);
            // The second request starts no advertisement of its own. Its callbacks join the one on
            // screen and run after those of the first, so one viewing rewards both.
            AdsManager.ShowRewardedAd(() => calls.Add("second done"), () => calls.Add("second failed"));
            ads.Seconds(3f);

            Assert.Equal(new[] { "first done", "second done" }, calls);
            Assert.False(AdsInterop.isFullscreenAdVisible);
        }

        [Fact]
        public void A_rewarded_request_behind_an_interstitial_fails_on_the_game_s_next_frame_after_it_and_leaves_it_up()
        {
            using var ads = new AdsRun();
            ads.UntilAdsLoaded();
            var calls = new List<string>();
            AdsManager.OnRewardedClosed += () => calls.Add("rewarded closed");
            AdsManager.ShowInterstitial();

            AdsManager.ShowRewardedAd(() => calls.Add("done"), () => calls.Add("failed"));
            Assert.Empty(calls);
            // The step advances the host, but the game's own frame is held while the interstitial
            // covers it, so the queued failure cannot run yet.
            ads.Host.Step();

            // The interstitial covers the game, whose next frame comes only once it has closed.
            Assert.Empty(calls);
            Assert.True(AdsInterop.isFullscreenAdVisible);
            Assert.Equal(AdUnitType.Interstitial, MediationSdk.Overlay.Format);
            Assert.True(ads.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 600));
            // With the overlay gone the game's frames run again, and the queued failure is
            // delivered: first the failed callback, then the closed event.
            ads.Host.Step(2);
            Assert.Equal(new[] { "failed", "rewarded closed" }, calls);
            ads.Seconds(5f);
            // The extra seconds show that the request is answered once and that no rewarded
            // advertisement starts late.
            Assert.Equal(2, calls.Count);
        }

        [Fact]
        public void An_interstitial_that_cannot_show_closes_on_the_next_frame()
        {
            using var ads = new AdsRun();
            // Filling is switched off before loading, so no interstitial is ever ready to show.
            AdsRun.Simulation.Interstitial.Fill = false;
            ads.UntilAdsLoaded();
            var calls = new List<string>();
            AdsManager.OnInterstitialClosed += () => calls.Add("closed");
            AdsInterop.OnFullscreenAdVisibilityChanged += v => calls.Add("visible " + v);

            AdsManager.ShowInterstitial();
            Assert.Empty(calls);
            ads.Host.Step();

            // The close is still reported, so a caller waiting for it can go on. A visibility
            // report of False follows, although True was never raised.
            Assert.Equal(new[] { "closed", "visible False" }, calls);
        }

        /// <summary>
        /// The creative identifier is added in brackets only when there is one, so an empty one
        /// leaves the bare network name.
        /// </summary>
        [Theory]
        [InlineData("cr-7", "Northwind(cr-7)")]
        [InlineData("", "Northwind")]
        public void The_network_of_each_impression_is_kept_per_format(string creative, string stored)
        {
            using var ads = new AdsRun();
            AdsRun.Simulation.Rewarded.NetworkName = "Northwind";
            AdsRun.Simulation.Rewarded.CreativeIdentifier = creative;
            ads.UntilAdsLoaded();

            // Both callbacks may be null; the impression is recorded all the same.
            AdsManager.ShowRewardedAd(null, null);
            ads.Seconds(3f);

            Assert.Equal(stored, AdsManager.GetInfoLastActiveAd(AdUnitType.Rewarded));
            // The name is also saved under a key ending in the format, so each format keeps its
            // own entry and the interstitial one stays empty.
            Assert.Equal(stored, Prefs.GetString(AdsManager.LastActiveNetworkKey + "Rewarded"));
            Assert.Equal(string.Empty, AdsManager.GetInfoLastActiveAd(AdUnitType.Interstitial));
        }

        /// <summary>
        /// An unsupported set-up is logged with the exception's own message, while another failure
        /// is looked up by the word "Initialization".
        /// </summary>
        [Theory]
        [InlineData(true, "the sdk refuses this set-up")]
        [InlineData(false, "Initialization")]
        public void A_failed_creation_is_logged_and_leaves_the_game_without_ads(bool unsupported, string logged)
        {
            using var ads = new AdsRun();
            using var log = new LogCapture();
            // The error is set before time is stepped, as the manager is created only during the
            // seconds that follow.
            AdsRun.Simulation.BuildError = unsupported
                ? new NotSupportedException("the sdk refuses this set-up")
                : new InvalidOperationException("broken");

            ads.Seconds(6f);
            Assert.Null(AdsManager.current);
            Assert.Contains(log.Errors, e => e.Contains(logged));

            int failed = 0;
            // There is no manager now, yet the request still gets its failure one frame later, so
            // game code waiting for an answer does not hang.
            AdsManager.ShowRewardedAd(null, () => failed++);
            ads.Host.Step();
            Assert.Equal(1, failed);
        }
    }
}
