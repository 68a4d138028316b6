/*
 * Checks how a scene change consults its offers: the order they are tried in, the reply that ends
 * the walk, how a redirect suspends the requested scene and later resumes it, and how sleepless
 * offers set the screen timeout. Each test boots a SceneFlowHost, which starts in FlowSceneA, and
 * then works on the static offer list of SceneLoaderBase. Some tests call the check or an offer
 * directly, while others run a real SwitchToScene until the cover is gone. The private offers at
 * the end supply one behaviour each, and the marked ones are input for building the registry.
 */
using Engine;
using Vantor;
using Vantor.ADS.Core;
using static Game.Tests.Vantor.SceneFlow.SceneFlowHost;

namespace Game.Tests.Vantor.SceneFlow
{
    public sealed class SceneOfferTests
    {
        /// <summary>
        /// Offers written "name:priority:kind:pre-check" (kind t = may show, f = always tried; pre-check + or -).
        /// The fade-type choice runs first, as in a transition, and remembers a priority for a children audience.
        /// </summary>
        [Theory]
        [InlineData("a:10:f:-", false, "a")]
        [InlineData("a:10:t:+", false, "a")]
        [InlineData("a:10:t:-", false, "")]
        [InlineData("high:20:t:-,low:10:t:+", false, "low")]
        [InlineData("high:20:t:+,low:10:t:+", false, "high,low")]
        [InlineData("a:10:t:+", true, "a")]
        [InlineData("a:-5:t:+,b:-10:t:+", true, "a")]
        [InlineData("a:-5:t:+,b:-5:t:-", true, "b,a")]
        [InlineData("a:-5:t:-,b:-10:t:+,c:-10:t:-", true, "c,b")]
        [InlineData("a:-10:t:+,b:-5:t:-,always:-20:f:-", true, "a,always")]
        [InlineData("first:10:f:-,second:10:f:-,third:10:f:-", false, "third,second,first")]
        public void The_check_tries_the_offers_highest_first_as_their_kind_audience_and_pre_check_allow(string offers, bool children, string tried)
        {
            using var game = new SceneFlowHost();
            var seen = new List<string>();
            foreach (var row in offers.Split(','))
            {
                var fields = row.Split(':');
                // The row "a:10:t:+" becomes an offer named a with priority 10 that may show and
                // whose pre-check passes. All offers of a row write their names to the same list,
                // in the order they are tried.
                SceneLoaderBase.AddOffer(new TableOffer(fields[0], int.Parse(fields[1]), fields[2] == "t", fields[3] == "+", seen));
            }
            // For children, the may-show offers tried are those at the priority of the highest one
            // whose pre-check passes, whatever their own pre-check says. With a at -5 failing, b
            // at -10 passing and c at -10 failing, that priority is -10, so c and b are tried and
            // a is not. Always-tried offers are walked regardless.
            AdsInterop.isChildrenAudience = children;

            // This has to come before the check, which relies on the priority remembered here.
            // Among equal priorities the offer added last is tried first, hence
            // "third,second,first".
            SceneLoaderBase.GetFadeType();
            var reply = SceneLoaderBase.CheckAllOffers(SceneA, SceneB);
            // Sorting again keeps offers of one priority where they were.
            _ = SceneLoaderBase.OffersList;
            // Drops the names of the first walk, so only the walk after the second sort is
            // compared. Otherwise "high,low" would read "high,low,high,low".
            seen.Clear();
            SceneLoaderBase.CheckAllOffers(SceneA, SceneB);

            Assert.Equal(OfferReply.Skipped, reply);
            Assert.Equal(tried, string.Join(",", seen));
            // No scene was switched, yet the name passed as the scene being left now reads as the
            // previous one.
            Assert.Equal(SceneA, SceneLoaderBase.GetPreviousSceneName());
        }

        [Theory]
        [InlineData(OfferReply.ShownNoAds)]
        [InlineData(OfferReply.ShowWithAds)]
        public void The_first_offer_that_shows_ends_the_walk_and_a_failing_one_is_passed_over(OfferReply shown)
        {
            using var game = new SceneFlowHost();
            var seen = new List<string>();
            // The falling priorities 30, 20 and 10 fix the order: the throwing offer is met first,
            // and the last would be recorded only if the walk went on after a reply that shows.
            SceneLoaderBase.AddOffer(new TableOffer("broken", 30, false, false, seen) { Throws = true });
            SceneLoaderBase.AddOffer(new TableOffer("shows", 20, false, false, seen) { Reply = shown });
            SceneLoaderBase.AddOffer(new TableOffer("lower", 10, false, false, seen));

            Assert.Equal(shown, SceneLoaderBase.CheckAllOffers(SceneA, SceneB));

            Assert.Equal("broken,shows", string.Join(",", seen));
            // Only ShownNoAds suspends the requested scene for later. After ShowWithAds nothing is
            // left to resume.
            Assert.Equal(shown == OfferReply.ShownNoAds ? SceneB : null, SceneLoaderBase.GetSuspendedSceneName());
            Assert.Contains(game.Log.Errors, e => e.Contains("offer") && e.Contains("broken fails"));
        }

        [Fact]
        public void Marked_classes_that_are_no_offer_or_fail_are_logged_and_the_others_are_registered()
        {
            using var game = new SceneFlowHost();

            // Four of the five drop out, each for one reason: no offer interface, a throwing
            // constructor, an empty scene list, or no attribute. The interstitial offer registered
            // at boot is gone too, so building the registry replaces the list.
            SceneLoaderBase.BuildRegistry(new[] { typeof(NotAnOffer), typeof(FailingOffer), typeof(EmptyOffer), typeof(GoodOffer), typeof(UnmarkedOffer) });

            var offers = SceneLoaderBase.OffersList;
            Assert.Single(offers);
            Assert.IsType<GoodOffer>(offers[0]);
            Assert.Contains(game.Log.Errors, e => e.Contains("Offer " + typeof(NotAnOffer).FullName + " are not ISceneOffer"));
            Assert.Contains(game.Log.Errors, e => e.Contains("create offer"));
        }

        [Fact]
        public void The_game_registers_only_its_interstitial_offer()
        {
            using var game = new SceneFlowHost();
            var offers = SceneLoaderBase.OffersList;
            Assert.Single(offers);
            Assert.IsType<InterstitialAdsOffer>(offers[0]);
            // Here the list names a scene whose leaving shows no advertisement, whereas the list
            // of RedirectOffer names the scene it acts on.
            Assert.Equal(new[] { "RateMeScene" }, offers[0].ScenesList());
            // At -300 it is walked after the table offers above, the lowest of which has -20.
            Assert.Equal(-300, offers[0].priority);
        }

        [Theory]
        // leaving, going to, game seconds since the last completion, allowed on the same scene
        [InlineData(SceneA, SceneC, null, false, OfferReply.ShownNoAds)]
        [InlineData(SceneA, SceneC, 64f, false, OfferReply.Skipped)]
        [InlineData(SceneA, SceneC, 66f, false, OfferReply.ShownNoAds)]
        [InlineData(SceneA, SceneA, null, false, OfferReply.Skipped)]
        [InlineData(SceneA, SceneA, null, true, OfferReply.ShownNoAds)]
        [InlineData(SceneB, SceneC, null, false, OfferReply.Skipped)]
        [InlineData(SceneA, SceneB, null, false, OfferReply.Skipped)]
        public void A_redirecting_offer_waits_its_interval_and_refuses_its_own_scene_and_the_same_scene(string current, string target, float? sinceLast, bool sameScene, OfferReply expected)
        {
            using var game = new SceneFlowHost();
            var offer = new RedirectOffer { allowOnSameScene = sameScene };
            // The rows with 64 and 66 seconds bracket the interval: the first is still refused and
            // the second is let through. Without a value the offer keeps its initial show time and
            // is not held back.
            if (sinceLast.HasValue)
            {
                // Moving the clock one second further than needed keeps the stamp above zero. For
                // 64, at least 65 seconds have passed, so the stamp is about 1 or more.
                game.Host.StepSeconds(sinceLast.Value + 1f);
                offer.last_show_time = Time.GameTime - sinceLast.Value;
            }
            // A change is started first so that there is a target name for TryShow to replace. A
            // refusal must leave that name as it was.
            SceneLoaderBase.SwitchToScene(target);
            game.Step(2);

            Assert.Equal(expected, offer.TryShow(current, target));
            Assert.Equal(expected == OfferReply.Skipped ? target : SceneB, SceneLoaderBase.GetTargetSceneName());
            // Only a change to the offer's own scene is logged as an error. Refusals for the
            // interval, the same scene or an unlisted scene stay silent.
            Assert.Equal(target == SceneB, game.Log.Errors.Any(e => e.Contains("You can't call transition to " + SceneB + "!")));
        }

        [Fact]
        public void A_redirect_shows_the_offer_scene_and_its_completion_resumes_the_change_that_was_asked()
        {
            using var game = new SceneFlowHost();
            var offer = new RedirectOffer();
            SceneLoaderBase.AddOffer(offer);

            SceneLoaderBase.SwitchToScene(SceneC);
            Assert.True(game.RunUntilUncovered());
            Assert.Equal(SceneB, game.ActiveScene);
            // The player stands in SceneB while the scene that was asked for waits here until the
            // offer completes.
            Assert.Equal(SceneC, SceneLoaderBase.GetSuspendedSceneName());

            offer.OnComplete();
            Assert.True(game.RunUntilUncovered());
            Assert.Equal(SceneC, game.ActiveScene);
            // The detour leaves no trace: the previous scene is SceneA, where the change began,
            // and not the offer's SceneB.
            Assert.Equal(SceneA, SceneLoaderBase.GetPreviousSceneName());
            Assert.True(offer.last_show_time > 0f);

            // Within its interval the offer lets the next change through.
            SceneLoaderBase.SwitchToScene(SceneA);
            // This change leaves SceneC, which the offer does not list, so the way back to SceneA
            // cannot be redirected.
            Assert.True(game.RunUntilUncovered());
            SceneLoaderBase.SwitchToScene(SceneC);
            Assert.True(game.RunUntilUncovered());
            Assert.Equal(SceneC, game.ActiveScene);
        }

        [Fact]
        public void Completing_an_offer_with_nothing_suspended_is_refused_and_logged()
        {
            using var game = new SceneFlowHost();
            // The offer is neither added nor shown, so no scene is suspended when it completes.
            new RedirectOffer().CompleteOffer();
            Assert.False(SceneLoaderBase.IsLoadingLevel());
            Assert.Single(game.Log.Errors, e => e.Contains("Switch to Null scene is impossible!"));
            // Gives a wrongly started change time to move the active scene before it is checked.
            game.Step(30);
            Assert.Equal(SceneA, game.ActiveScene);
        }

        [Theory]
        // scenes that keep the screen awake, the change, the timeout after it (30: untouched)
        [InlineData(SceneB, SceneB, Screen.NeverSleep)]
        [InlineData(SceneB, SceneC, 60)]
        [InlineData(SceneB, SceneA, 30)]
        public void The_sleepless_offer_sets_the_screen_timeout_for_the_scene_to_come(string awake, string target, int timeout)
        {
            using var game = new SceneFlowHost();
            var offer = new AwakeOffer(awake);
            SceneLoaderBase.AddOffer(offer);
            // The value 30 is neither 60 nor NeverSleep, so an untouched timeout can be
            // recognised. It is set after the offer is added, so that only the change can alter
            // it.
            Screen.SleepTimeout = 30;

            SceneLoaderBase.SwitchToScene(target);
            Assert.True(game.RunUntilUncovered());

            Assert.Equal(target, game.ActiveScene);
            Assert.Equal(timeout, Screen.SleepTimeout);
        }

        [Fact]
        public void A_sleepless_offer_without_scenes_lets_the_screen_sleep_and_one_that_never_sleeps_is_not_registered()
        {
            using var game = new SceneFlowHost();
            var emptied = new AwakeOffer(SceneB);
            SceneLoaderBase.AddOffer(emptied);
            // An offer that never lets the screen sleep needs no place in the walk: the timeout
            // stays at NeverSleep whatever scene comes next.
            var never = new AwakeOffer(SceneB) { never = true };
            SceneLoaderBase.AddOffer(never);
            Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
            Assert.DoesNotContain(never, SceneLoaderBase.OffersList);

            // The offer had a scene when it was added, so it was accepted. Emptying its set now
            // makes the next check drop it and put the timeout back to 60.
            emptied.scenes.Clear();
            SceneLoaderBase.CheckAllOffers(SceneA, SceneB);

            Assert.Equal(60, Screen.SleepTimeout);
            Assert.DoesNotContain(emptied, SceneLoaderBase.OffersList);
            Assert.Contains(game.Log.Messages, m => m.Contains("Screen sleep after 60 s"));
        }

        /// <summary>Leaving <see cref="SceneA"/> goes to <see cref="SceneB"/> first.</summary>
        sealed class RedirectOffer : SceneOfferBase
        {
            public override int priority => 50;
            /// <summary>
            /// False is the kind that is tried without asking the pre-check, so only the rules
            /// inside TryShow decide.
            /// </summary>
            public override bool type => false;
            public override string OfferScene() => SceneB;
            public override ICollection<string> ScenesList() => new HashSet<string> { SceneA };
        }

        sealed class AwakeOffer : SleeplessSceneBaseOffer
        {
            /// <summary>
            /// ScenesList hands out this very set, so a test can empty an offer that is already
            /// registered.
            /// </summary>
            public readonly HashSet<string> scenes;
            public bool never;

            public AwakeOffer(string scene) => scenes = new HashSet<string> { scene };

            public override ICollection<string> ScenesList() => scenes;

            public override bool IsNeverSleepScreen() => never;
        }

        [InitializeSceneOffer]
        sealed class NotAnOffer { }

        [InitializeSceneOffer]
        sealed class FailingOffer : ISceneOffer
        {
            /// <summary>
            /// Throws before an instance exists, so the members below only satisfy the interface
            /// and are not reached.
            /// </summary>
            public FailingOffer() => throw new InvalidOperationException("cannot be built");
            public bool IsEmpty() => false;
            public bool IsValid() => true;
            public int priority => 0;
            public bool type => false;
            public OfferReply TryShow(string current_scene, string target_scene) => OfferReply.Skipped;
            public bool CanBeShown(string current_scene, string target_scene) => false;
            public ICollection<string> ScenesList() => null;
            public string OfferScene() => null;
        }

        [InitializeSceneOffer]
        sealed class EmptyOffer : SleeplessSceneBaseOffer
        {
            /// <summary>
            /// Marked and constructible, so the empty list is the only thing that keeps it out of
            /// the registry.
            /// </summary>
            public override ICollection<string> ScenesList() => Array.Empty<string>();
        }

        [InitializeSceneOffer]
        sealed class GoodOffer : SleeplessSceneBaseOffer
        {
            public override ICollection<string> ScenesList() => new[] { SceneB };
        }

        /// <summary>
        /// Matches GoodOffer except for the attribute, so its absence shows that the attribute is
        /// what admits a class.
        /// </summary>
        sealed class UnmarkedOffer : SleeplessSceneBaseOffer
        {
            public override ICollection<string> ScenesList() => new[] { SceneB };
        }
    }
}
