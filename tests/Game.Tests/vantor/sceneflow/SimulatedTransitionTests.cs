/*
 * Checks simulated transitions, which go through the cover, the offers and the screen logging of a
 * scene change without loading a target scene. The caller's change callback runs under the cover,
 * once an advertisement has closed or an offer scene has completed. Each test boots a
 * SceneFlowHost in FlowSceneA, starts SimulateTransition, steps frames until the cover is gone,
 * and then compares call counts, scene events and the active scene. ScreenLog collects the screen
 * names sent to analytics, and ScreenOffer puts a scene in front of the simulated screen.
 */
using Engine;
using Vantor;
using Vantor.ADS.Core;
using static Game.Tests.Vantor.SceneFlow.SceneFlowHost;

namespace Game.Tests.Vantor.SceneFlow
{
    public sealed class SimulatedTransitionTests
    {
        /// <summary>
        /// Not a registered scene, only a name for offers and analytics. Inside this class it also
        /// hides the engine type called Screen.
        /// </summary>
        const string Screen = "TestScreen";

        /// <summary>Screen names logged through the maker's analytics while the test runs.</summary>
        sealed class ScreenLog : IDisposable
        {
            public readonly List<string> Screens = new();
            /// <summary>
            /// Kept in a field because unsubscribing needs the same delegate that was added.
            /// </summary>
            readonly AnalyticsManager.EventHandler handler;

            public ScreenLog()
            {
                handler = (name, fields) =>
                {
                    if (name == nameof(AnalyticsEvents.LogScreen)) Screens.Add(fields[AnalyticsManager.default_field_name] as string);
                };
                AnalyticsManager.OnLogEvent += handler;
            }

            /// <summary>
            /// The event is static and outlives the test, so a handler left behind would go on
            /// collecting names.
            /// </summary>
            public void Dispose() => AnalyticsManager.OnLogEvent -= handler;
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void An_advertisement_action_runs_under_the_cover_unless_one_is_visible_already(bool adVisible)
        {
            using var game = new SceneFlowHost();
            var loaded = new List<string>();
            // Subscribed after the boot, so the loading of the first scene is not counted.
            SceneManager.SceneLoaded += (scene, _) => loaded.Add(scene.Name);
            AdsInterop.isFullscreenAdVisible = adVisible;
            int adsShown = 0, changed = 0;
            // Starts outside the accepted range, so a change callback that never ran fails the
            // alpha check too.
            float alphaAtChange = -1f;

            SceneLoaderBase.SimulateTransition(() => { changed++; alphaAtChange = ServiceFade.CurrentAlpha; }, () =>
            {
                adsShown++;
                // The flag is raised as soon as the advertisement action runs, and the transition
                // waits on it until the test lowers it.
                AdsInterop.isFullscreenAdVisible = true;
            });

            if (!adVisible)
            {
                Assert.True(game.Host.RunUntil(() => adsShown > 0, 120));
                game.Step(30);
                // The advertisement holds the cover until it closes.
                Assert.True(SceneLoaderBase.IsLoadingLevel());
                Assert.True(ServiceFade.CurrentAlpha > 0.99f);
                Assert.Equal(0, changed);
                AdsInterop.isFullscreenAdVisible = false;
            }
            // In the row with an advertisement already visible the flag stays raised throughout,
            // yet the transition ends: the action is skipped and nothing is waited for.
            Assert.True(game.RunUntilUncovered(240));

            Assert.Equal(adVisible ? 0 : 1, adsShown);
            Assert.Equal(1, changed);
            Assert.InRange(alphaAtChange, 0.5f, 1f);
            Assert.Equal(SceneA, game.ActiveScene);
            Assert.Empty(loaded);
            Assert.Empty(game.Log.Errors);
        }

        [Fact]
        public void A_screen_no_offer_answers_is_logged_under_its_name_and_loads_nothing()
        {
            using var game = new SceneFlowHost();
            using var screens = new ScreenLog();
            var loaded = new List<string>();
            SceneManager.SceneLoaded += (scene, _) => loaded.Add(scene.Name);
            int changed = 0;

            var handler = SceneLoaderBase.SimulateTransition(Screen, () => changed++);
            Assert.True(game.RunUntilUncovered(240));

            Assert.IsType<SimulationTransitionOffersHandler>(handler);
            // Exactly one entry: the active scene never changes here, so no other screen view
            // joins the simulated one.
            Assert.Equal(new[] { Screen }, screens.Screens);
            Assert.Equal(1, changed);
            Assert.Empty(loaded);
            Assert.Equal(SceneA, game.ActiveScene);
            Assert.Empty(game.Log.Errors);
        }

        [Fact]
        public void An_offer_scene_comes_on_top_of_the_scene_and_goes_when_the_offer_completes()
        {
            using var game = new SceneFlowHost();
            using var screens = new ScreenLog();
            var offer = new ScreenOffer();
            SceneLoaderBase.AddOffer(offer);
            var unloaded = new List<string>();
            SceneManager.SceneUnloaded += s => unloaded.Add(s.Name);
            int changed = 0;

            SceneLoaderBase.SimulateTransition(Screen, () => changed++);
            // RunUntilUncovered cannot be used here, because the transition still counts as
            // loading while the offer scene is open.
            Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneC && !ServiceFade.IsShown, 240));
            game.Step(30);

            Assert.True(SceneLoaderBase.IsLoadingLevel());
            // SceneA stays loaded beneath the offer scene, and both markers exist at once.
            Assert.NotNull(SceneManager.GetSceneByName(SceneA));
            Assert.True(SceneObject.Find("MarkerA") != null);
            Assert.True(SceneObject.Find("MarkerC") != null);
            // The offer scene's own screen view (every active-scene change sends one); the simulated screen waits.
            Assert.Equal(new[] { SceneC }, screens.Screens);
            Assert.Equal(0, changed);

            offer.OnComplete();
            Assert.True(game.RunUntilUncovered(240));

            Assert.Equal(new[] { SceneC }, unloaded);
            Assert.Equal(SceneA, game.ActiveScene);
            Assert.True(SceneObject.Find("MarkerC") == null);
            // Counts only the simulated screen, since the return to SceneA sends a screen view of
            // its own.
            Assert.Single(screens.Screens, s => s == Screen);
            Assert.Equal(1, changed);
            Assert.Empty(game.Log.Errors);
        }

        /// <summary>Leaving the test screen shows <see cref="SceneC"/> first.</summary>
        sealed class ScreenOffer : SceneOfferBase
        {
            public override int priority => 50;
            public override bool type => false;
            public override string OfferScene() => SceneC;
            /// <summary>
            /// The simulated name stands where a scene name would, so an offer is matched to it
            /// through the same list.
            /// </summary>
            public override ICollection<string> ScenesList() => new HashSet<string> { Screen };
        }
    }
}
