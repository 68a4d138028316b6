/*
 * Checks how AdsInterop decides which advertisement formats are on, and what it remembers of that
 * decision between runs. InitAndGetAd combines the stored preference with the supported and
 * minimum formats; assigning enabledAds afterwards changes the set, stores the choice and raises
 * an event. What is stored works as a yes or no by its sign, not as the exact set. The state is
 * static, so each test opens a VantorHost before touching it.
 */
using Engine;
using Engine.Storage;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor
{
    public class AdsInteropTests
    {
        const AdTypeFlags All = AdTypeFlags.Everything;
        const AdTypeFlags Banner = AdTypeFlags.Small;

        /// <summary>A run whose store holds <paramref name="stored"/> (null: nothing) meets an ads SDK that
        /// serves <paramref name="supported"/> with <paramref name="minimum"/> always on.</summary>
        [Theory]
        [InlineData(null, All, AdTypeFlags.None, All, null)]
        [InlineData(7, All, AdTypeFlags.None, All, 7)]
        [InlineData(0, All, Banner, Banner, 0)]
        [InlineData(-4, All, Banner, Banner, -4)]
        [InlineData(null, (AdTypeFlags)7, Banner, (AdTypeFlags)7, 7)]
        [InlineData(null, Banner, Banner, Banner, 0)]
        public void The_stored_sign_chooses_every_supported_format_or_the_minimum(
            int? stored, AdTypeFlags supported, AdTypeFlags minimum, AdTypeFlags enabled, int? storedAfter)
        {
            using var vantor = new VantorHost();
            // Has to be written before InitAndGetAd, which reads it to make its choice.
            if (stored.HasValue) Prefs.SetInt(AdsInterop.EnabledAdsKey, stored.Value);

            AdsInterop.InitAndGetAd(supported, minimum);

            // A stored 7 turns on everything supported, while 0 and -4 leave just the minimum.
            // With nothing stored, everything supported is on.
            Assert.Equal(enabled, AdsInterop.enabledAds);
            // A value already stored is left alone, even -4. With an empty store, support for All
            // writes nothing, support for 7 writes 7, and support for no more than the minimum
            // writes 0.
            Assert.Equal(storedAfter.HasValue, Prefs.HasKey(AdsInterop.EnabledAdsKey));
            if (storedAfter.HasValue) Assert.Equal(storedAfter.Value, Prefs.GetInt(AdsInterop.EnabledAdsKey));
        }

        [Theory]
        [InlineData(AdTypeFlags.None, Banner)]
        [InlineData(AdTypeFlags.Rewarded, All)]
        [InlineData(AdTypeFlags.AppOpen | AdTypeFlags.Interstitial, All)]
        public void The_choice_round_trips_through_the_preferences_file(AdTypeFlags chosen, AdTypeFlags restored)
        {
            string dir = Path.Combine(Path.GetTempPath(), "vantor-ads-" + Guid.NewGuid().ToString("N"));
            try
            {
                using (var first = new VantorHost(dataDir: dir))
                {
                    AdsInterop.InitAndGetAd(All, Banner);
                    AdsInterop.enabledAds = chosen;
                    // Gives a save that is put off to the next frame its chance to run before the
                    // host closes.
                    first.Step();
                }
                using var second = new VantorHost(dataDir: dir);
                // The exact flags do not survive a restart: Rewarded alone comes back as All, and
                // None comes back as the minimum, Banner.
                Assert.Equal(restored, AdsInterop.InitAndGetAd(All, Banner));
                Assert.Equal(restored, AdsInterop.enabledAds);
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }

        [Fact]
        public void A_change_that_masks_to_the_current_set_writes_and_raises_nothing()
        {
            using var vantor = new VantorHost();
            AdsInterop.InitAndGetAd((AdTypeFlags)7, Banner);
            // Initialising with 7 supported has stored a value. Removing it means that a key found
            // later was written by the setter.
            Prefs.DeleteKey(AdsInterop.EnabledAdsKey);
            var raised = new List<AdTypeFlags>();
            AdsInterop.OnEnabledAdsChanged += raised.Add;

            // All masked by the supported 7 is 7, the current set, so this is no change.
            AdsInterop.enabledAds = All;
            Assert.Empty(raised);
            Assert.False(Prefs.HasKey(AdsInterop.EnabledAdsKey));

            AdsInterop.enabledAds = AdTypeFlags.None;
            // Listeners receive the resulting set, not the assigned one: None still leaves the
            // minimum on.
            Assert.Equal(new[] { Banner }, raised);
            // The default of 99 tells a stored 0 from a missing key.
            Assert.Equal(0, Prefs.GetInt(AdsInterop.EnabledAdsKey, 99));
        }

        [Fact]
        public void Fullscreen_visibility_announces_every_set_and_mute_only_changes()
        {
            using var vantor = new VantorHost();
            var visible = new List<bool>();
            var muted = new List<bool>();
            AdsInterop.OnFullscreenAdVisibilityChanged += visible.Add;
            AdsInterop.OnMuteSoundsChanged += muted.Add;

            // Visibility is announced on each assignment, repeated values included. Mute starts as
            // false, so of its three assignments just the first true is news.
            AdsInterop.isFullscreenAdVisible = false;
            AdsInterop.isFullscreenAdVisible = false;
            AdsInterop.muteSounds = false;
            AdsInterop.muteSounds = true;
            AdsInterop.muteSounds = true;

            Assert.Equal(new[] { false, false }, visible);
            Assert.Equal(new[] { true }, muted);
        }

        [Theory]
        [InlineData(RuntimePlatform.Android, All, true)]
        [InlineData(RuntimePlatform.Android, Banner, false)]
        [InlineData(RuntimePlatform.LinuxPlayer, All, false)]
        public void Additional_formats_are_allowed_only_beyond_the_minimum_on_a_phone(RuntimePlatform platform, AdTypeFlags enabled, bool allowed)
        {
            using var vantor = new VantorHost();
            Application.Platform = platform;
            AdsInterop.InitAndGetAd(All, Banner);
            AdsInterop.enabledAds = enabled;
            // Both conditions are needed: Banner on Android adds nothing to the minimum, and All
            // on Linux is not on a phone.
            Assert.Equal(allowed, AdsInterop.AllowAdditionalAd);
        }
    }
}
