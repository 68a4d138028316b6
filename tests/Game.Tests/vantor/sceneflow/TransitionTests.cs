/*
 * Drives scene transitions frame by frame through a SceneFlowHost that starts in SceneA, and
 * checks the order of cover, offers, loadables, load, activation and uncovering. A test asks
 * SceneLoaderBase for a switch, steps until a condition holds within a frame limit, and then reads
 * the active scene, the fade alpha and the log. RunUntilIdle returns while the cover is still up,
 * whereas RunUntilUncovered also waits for the screen to clear, so the choice between them decides
 * what can be checked next.
 */
using Engine;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.SceneFlow
{
    public sealed class TransitionTests
    {
        /// <summary>
        /// Looked for as a part of the logged line, so any prefix the log adds does not matter.
        /// </summary>
        const string Busy = "There is still a transition to the scene, so the next transition is impossible!";
        const string NullScene = "Switch to Null scene is impossible!";

        [Theory]
        [InlineData("requested")]
        [InlineData("covering")]
        [InlineData("loading")]
        [InlineData("activating")]
        public void A_second_transition_while_one_runs_is_refused_and_logged(string phase)
        {
            using var game = new SceneFlowHost();
            var loadedScenes = new List<string>();
            SceneManager.SceneLoaded += (scene, _) => loadedScenes.Add(scene.Name);
            var first = SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneB);
            // Brings the first transition to the named phase before the second request.
            // "requested" has no case on purpose of the data: no frame is stepped, so both
            // requests fall in the same frame.
            switch (phase)
            {
                case "covering":
                    Assert.True(game.Host.RunUntil(() => ServiceFade.CurrentAlpha > 0.3f, 60));
                    break;
                case "loading":
                    Assert.True(game.Host.RunUntil(() => first.loadAction != null, 60));
                    break;
                case "activating":
                    // The target is already active here, yet the transition still counts as
                    // running and must refuse the second request.
                    Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneFlowHost.SceneB, 60));
                    break;
            }

            var second = SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneA);

            // A refused request hands back the handler of the running transition, not null, so a
            // caller cannot tell a refusal from the return value alone.
            Assert.Same(first, second);
            Assert.Single(game.Log.Errors, e => e.Contains(Busy));
            Assert.True(game.RunUntilIdle(120));
            // Steps on after the first transition ends, so a second request that had been queued
            // instead of refused would show as another loaded scene.
            game.Step(60);
            Assert.Equal(SceneFlowHost.SceneB, game.ActiveScene);
            Assert.Equal(new[] { SceneFlowHost.SceneB }, loadedScenes);
        }

        [Fact]
        public void The_next_transition_may_start_while_the_screen_still_clears()
        {
            using var game = new SceneFlowHost();
            SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneB);
            Assert.True(game.RunUntilIdle(120));
            // The transition is over but the cover has barely begun to fade, which is the moment
            // the next request has to be accepted.
            Assert.True(ServiceFade.IsShown);
            Assert.True(ServiceFade.CurrentAlpha > 0.9f);

            var next = SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneA);

            Assert.NotNull(next);
            Assert.True(game.RunUntilUncovered(120));
            Assert.Equal(SceneFlowHost.SceneA, game.ActiveScene);
            Assert.Empty(game.Log.Errors);
        }

        [Theory]
        [InlineData("None")]
        [InlineData("")]
        [InlineData(null)]
        public void A_switch_to_no_scene_is_refused(string target)
        {
            using var game = new SceneFlowHost();
            // The text "None", an empty name and null are treated alike: null comes back, one
            // error is logged and no transition starts.
            Assert.Null(SceneLoaderBase.SwitchToScene(target));
            Assert.Single(game.Log.Errors, e => e.Contains(NullScene));
            Assert.False(SceneLoaderBase.IsLoadingLevel());
            // The fade could only appear in a later frame, so a few are stepped before checking
            // that the screen stayed clear.
            game.Step(5);
            Assert.False(ServiceFade.IsShown);
        }

        [Fact]
        public void Progress_rises_from_the_start_of_the_load_to_1_while_the_screen_is_covered()
        {
            using var game = new SceneFlowHost();
            var reports = new List<(float Progress, float Alpha)>();
            // Subscribed first, so the second listener gets its reports only if each listener is
            // called separately and an exception from one does not stop the rest.
            SceneLoaderBase.OnLoadProgressChange += _ => throw new InvalidOperationException("listener fails");
            SceneLoaderBase.OnLoadProgressChange += p => reports.Add((p, ServiceFade.CurrentAlpha));

            SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneB);
            Assert.True(game.RunUntilUncovered(120));

            Assert.True(reports.Count > 2);
            // The first report is 0.01 rather than 0, and the value 1 comes exactly once, as the
            // last report. Equal neighbours are allowed in between, but no step back.
            Assert.Equal(0.01f, reports[0].Progress);
            for (int i = 1; i < reports.Count; i++) Assert.True(reports[i].Progress >= reports[i - 1].Progress, $"report {i} fell back");
            Assert.Equal(1f, reports[^1].Progress);
            Assert.Single(reports, r => r.Progress == 1f);
            // Progress belongs to the covered part alone: no report may come while the cover fades
            // in or out.
            Assert.All(reports, r => Assert.Equal(1f, r.Alpha));
            // The failing listener is logged once; its repeats within the second are counted, not written again.
            Assert.Contains(game.Log.Errors, e => e.Contains("OnLoadProgressChange"));
            Assert.True(game.Log.Errors.Count(e => e.Contains("OnLoadProgressChange")) < reports.Count);
        }

        [Fact]
        public void Holding_activation_keeps_the_screen_covered_until_it_is_allowed()
        {
            using var game = new SceneFlowHost();
            float last = 0f;
            SceneLoaderBase.OnLoadProgressChange += p => last = p;
            // Activation is held back in the same frame as the request, before the load can start.
            var handler = SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneB).AllowSceneActivation(false);

            game.Step(120);
            Assert.True(SceneLoaderBase.IsLoadingLevel());
            Assert.Equal(SceneFlowHost.SceneA, game.ActiveScene);
            Assert.Equal(1f, ServiceFade.CurrentAlpha);
            // While held, progress waits at 0.95 (compared to three decimals); only the activation
            // released below takes it to 1.
            Assert.Equal(0.95f, last, 3);

            handler.AllowSceneActivation();
            Assert.True(game.RunUntilUncovered(120));
            Assert.Equal(SceneFlowHost.SceneB, game.ActiveScene);
            Assert.Equal(1f, last);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Stop_ends_the_transition_at_once_without_an_uncovering_fade(bool duringLoad)
        {
            using var game = new SceneFlowHost();
            // The load case holds activation back, so the load cannot complete before Stop is
            // called. The other case leaves it allowed and stops halfway through the covering
            // fade, when no scene is expected to have changed.
            var handler = SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneB).AllowSceneActivation(!duringLoad);
            if (duringLoad) Assert.True(game.Host.RunUntil(() => handler.loadAction != null, 60));
            else Assert.True(game.Host.RunUntil(() => ServiceFade.CurrentAlpha > 0.5f, 60));

            TransitionHandler.Stop();

            // Read without stepping a frame: Stop must end the transition and drop the cover to
            // alpha 0 within the call itself.
            Assert.False(SceneLoaderBase.IsLoadingLevel());
            Assert.False(ServiceFade.IsShown);
            Assert.Equal(0f, ServiceFade.CurrentAlpha);
            // Gives a load that was already under way time to finish, to show that it does not
            // activate SceneB after the stop.
            game.Step(60);
            Assert.Equal(SceneFlowHost.SceneA, game.ActiveScene);
            Assert.False(ServiceFade.IsShown);
        }

        [Fact]
        public void An_offer_showing_an_advertisement_holds_the_load_until_the_advertisement_is_hidden()
        {
            using var game = new SceneFlowHost();
            // Raises the advertisement flag at the moment the offer is tried, as a real
            // advertisement would on showing. Nothing lowers it until the test does so.
            var offer = new OfferProbe { Reply = OfferReply.ShowWithAds, OnTry = () => AdsInterop.isFullscreenAdVisible = true };
            SceneLoaderBase.AddOffer(offer);
            int obscured = 0;
            SceneLoaderBase.OnScreenObscured += () => obscured++;

            var handler = SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneB);
            Assert.True(game.Host.RunUntil(() => offer.Asked.Count > 0, 60));
            // Thirty frames with the advertisement visible: the offer is not asked again, the
            // obscured event is not repeated and no load is created.
            game.Step(30);

            Assert.Equal(new[] { (SceneFlowHost.SceneA, SceneFlowHost.SceneB) }, offer.Asked);
            Assert.Equal(1, obscured);
            Assert.Null(handler.loadAction);
            Assert.Equal(SceneFlowHost.SceneA, game.ActiveScene);

            AdsInterop.isFullscreenAdVisible = false;
            Assert.True(game.RunUntilUncovered(120));
            Assert.Equal(SceneFlowHost.SceneB, game.ActiveScene);
        }

        [Fact]
        public void Queued_loadables_run_under_the_cover_before_the_target_loads_and_leave_the_queue()
        {
            using var game = new SceneFlowHost();
            // Needs four frames to finish and notes the active scene and the fade alpha in each,
            // so the four entries in Seen show when it ran.
            var loadable = new LoadableProbe(frames: 4);
            SceneLoaderBase.AddLoadable(loadable);
            var reports = new List<float>();
            SceneLoaderBase.OnLoadProgressChange += reports.Add;

            SceneLoaderBase.SwitchToScene(SceneFlowHost.SceneB);
            Assert.True(game.RunUntilUncovered(180));

            Assert.True(loadable.isDone);
            Assert.Equal(4, loadable.Seen.Count);
            // SceneA at full alpha in every entry means the loadable ran after the cover closed
            // and before the target took over.
            Assert.All(loadable.Seen, s => Assert.Equal((SceneFlowHost.SceneA, 1f), s));
            Assert.Null(SceneLoaderBase.FindLoadable<LoadableProbe>());
            Assert.Equal(SceneFlowHost.SceneB, game.ActiveScene);
            Assert.Equal(1f, reports[^1]);
        }

        [Fact]
        public void A_switch_via_the_empty_scene_unloads_the_current_scene_first()
        {
            using var game = new SceneFlowHost();
            var unloaded = new List<string>();
            SceneManager.SceneUnloaded += s => unloaded.Add(s.Name);
            string activeWhenAFell = null;
            // Notes which scene was active at the moment SceneA was unloaded. It must be the empty
            // scene, which proves that SceneA went before SceneB came in, not merely that both
            // scenes were unloaded in the end.
            SceneManager.SceneUnloaded += s => { if (s.Name == SceneFlowHost.SceneA) activeWhenAFell = game.ActiveScene; };

            SceneLoaderBase.SwitchViaEmpty(SceneFlowHost.SceneB);
            Assert.True(game.RunUntilUncovered(180));

            Assert.Equal(SceneFlowHost.SceneB, game.ActiveScene);
            // The empty scene is only a stop on the way and is unloaded too, after SceneA.
            Assert.Equal(new[] { SceneFlowHost.SceneA, SceneLoaderBase.none_scene }, unloaded);
            Assert.Equal(SceneLoaderBase.none_scene, activeWhenAFell);
            Assert.Null(SceneObject.Find("MarkerA"));
            Assert.Empty(game.Log.Errors);
        }
    }
}
