/*
 * Runs loadables through real scene changes and checks their order, progress reports, toast,
 * offers and failures. A typical test boots a SceneFlowHost, queues loadables with
 * LoadForNextScene or ties them to a scene with SetNecessaryFor, then calls SwitchToScene and
 * steps until the cover is gone. Queue, offers and progress event are static on SceneLoaderBase,
 * so listeners are attached before the switch they observe. The byte text and address checks need
 * no host.
 */
using Engine;
using Game.Content;
using Game.Tests.Core.States;
using Vantor;
using Vantor.Services;
using static Game.Tests.Vantor.SceneFlow.SceneFlowHost;

namespace Game.Tests.Vantor.SceneFlow
{
    public sealed class LoadableTests
    {
        /// <summary>
        /// Starts with a space because it is joined straight onto the byte text, as in "1/2 Kb
        /// Please wait".
        /// </summary>
        const string LoadingMessage = " Please wait, the update is downloading.";

        /// <summary>
        /// The search has to find a hidden toast too, since the download test ends by checking that
        /// the toast is still there but inactive.
        /// </summary>
        static ServiceMessage Toast => EngineObject.FindObjectOfType<ServiceMessage>(true);

        static bool ToastShows(string text) => Toast != null && Toast.SceneObject.ActiveSelf && Toast.message.Text == text;

        /// <summary>
        /// The total picks the unit and both numbers are divided by it: 128 of 1024 bytes is 0.125
        /// of a Kb and reads "0.12/1 Kb". Gb is the largest unit, so 5120 Gb is not carried
        /// further, and negative values stay in bytes.
        /// </summary>
        [Theory]
        [InlineData(0d, 0d, "0/0 b")]
        [InlineData(0d, 1d, "0/1 b")]
        [InlineData(512d, 1000d, "512/1000 b")]
        [InlineData(1024d, 2048d, "1/2 Kb")]
        [InlineData(128d, 1024d, "0.12/1 Kb")]
        [InlineData(1572864d, 3145728d, "1.5/3 Mb")]
        [InlineData(1288490188.8d, 3221225472d, "1.2/3 Gb")]
        [InlineData(5497558138880d, 5497558138880d, "5120/5120 Gb")]
        [InlineData(-5d, -5d, "-5/-5 b")]
        public void Bytes_read_in_the_unit_of_the_total(double current, double total, string text)
            => Assert.Equal(text, LoadableObject.BytesToString(current, total));

        [Fact]
        public void Two_loadables_share_the_progress_in_turn_at_most_one_unit_per_game_second()
        {
            using var game = new SceneFlowHost();
            // Booted outside the start-up scene, the update check queued at start-up is still waiting.
            SceneLoaderBase.RemoveLoadable(SceneLoaderBase.FindLoadable<InAppUpdateLoadable>());
            var first = new PreviewDownloadLoadable(0, 0.5f);
            var second = new PreviewDownloadLoadable(0, 0.5f);
            first.LoadForNextScene();
            second.LoadForNextScene();
            var reports = new List<(float Progress, float Time, bool FirstDone, bool SecondStarted)>();
            // Reports stop being kept once the second loadable is done, which leaves out whatever
            // the handler reports afterwards. Each entry stores the game time and whether the
            // second has started, so the checks below can split the list by turn.
            SceneLoaderBase.OnLoadProgressChange += p =>
            {
                if (!second.isDone) reports.Add((p, Time.GameTime, first.isDone, second.loadPrepared));
            };

            SceneLoaderBase.SwitchToScene(SceneB);
            Assert.True(game.RunUntilUncovered());

            Assert.True(first.isDone && second.isDone);
            // The handler's opening mark comes before the loadables' own range.
            reports.RemoveAt(0);
            Assert.Contains(reports, r => !r.SecondStarted);
            Assert.Contains(reports, r => r.SecondStarted);
            // With two loadables each owns half of the range: the first stays at or below 0.5 and
            // the second at or above it. The 1e-4 absorbs float rounding.
            Assert.All(reports, r => Assert.True(r.SecondStarted ? r.Progress >= 0.5f - 1e-4f : r.Progress <= 0.5f + 1e-4f, $"{r.Progress} while the {(r.SecondStarted ? "second" : "first")} ran"));
            for (int i = 1; i < reports.Count; i++)
            {
                Assert.True(reports[i].Progress >= reports[i - 1].Progress, $"report {i} fell back");
                // Progress may rise by no more than the game time that passed: two reports 0.02 s
                // apart may differ by 0.02 at most, plus the rounding margin.
                Assert.True(reports[i].Progress - reports[i - 1].Progress <= reports[i].Time - reports[i - 1].Time + 1e-4f, $"report {i} rose too fast");
            }
            Assert.True(reports[^1].Progress > 0.9f);
        }

        [Fact]
        public void A_frozen_game_keeps_the_reported_progress_still_while_the_loadable_runs()
        {
            using var game = new SceneFlowHost();
            var loadable = new LoadableObject.LoadableEnumerator(Frames(30), "frames");
            loadable.LoadForNextScene();
            var reports = new List<float>();
            SceneLoaderBase.OnLoadProgressChange += p => { if (!loadable.isDone) reports.Add(p); };
            // Stops game time while frames keep coming. The loadable counts frames and still
            // finishes, but the reported progress, limited by game time, has nothing to rise on.
            Time.TimeScale = 0f;

            SceneLoaderBase.SwitchToScene(SceneB);
            Assert.True(game.Host.RunUntil(() => loadable.isDone, 300));

            // After the handler's opening mark, the loadables report from 0 and, frozen, stay there.
            Assert.True(reports.Count > 20);
            Assert.All(reports.Skip(1), p => Assert.Equal(0f, p));
        }

        [Fact]
        public void A_sized_download_shows_its_bytes_and_the_message_on_the_toast_until_the_loadables_end()
        {
            using var game = new SceneFlowHost();
            var loadable = new PreviewDownloadLoadable(2048, 2f);
            loadable.LoadForNextScene();

            SceneLoaderBase.SwitchToScene(SceneB);
            // Waits for the halfway text, 1024 of 2048 bytes. At that moment the old scene must
            // still be active under a full cover, which shows that the download runs before the
            // scene is swapped.
            Assert.True(game.Host.RunUntil(() => ToastShows("1/2 Kb" + LoadingMessage), 300), Toast == null ? "no toast" : Toast.message.Text);
            Assert.Equal(SceneA, game.ActiveScene);
            Assert.Equal(1f, ServiceFade.CurrentAlpha);

            Assert.True(game.Host.RunUntil(() => loadable.isDone, 300));
            Assert.True(game.RunUntilUncovered());
            Assert.False(Toast.SceneObject.ActiveSelf);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Loading_on_the_start_up_scene_only_queues_elsewhere_it_also_starts(bool onStartupScene)
        {
            // The booted game begins on the start-up scene, so only the other case has to run on
            // to the menu first.
            using var game = new MenuBoot(served: false);
            if (!onStartupScene) Assert.True(game.RunUntilMenu());
            Assert.Equal(onStartupScene ? InitScene.Name : MainMenuScene.Name, SceneLoaderBase.GetCurrentSceneName());
            var loadable = new PreviewDownloadLoadable(0, 0.2f);

            Assert.Same(loadable, loadable.LoadOnZeroScene());
            // Two frames are enough for a started loadable to be prepared but too few for it to
            // finish, so it is still found in the queue in both cases.
            game.Host.Step(2);

            Assert.Same(loadable, SceneLoaderBase.FindLoadable<PreviewDownloadLoadable>());
            Assert.Equal(!onStartupScene, loadable.loadPrepared);
            if (onStartupScene)
            {
                // The first scene change runs it under its cover.
                Assert.True(game.RunUntilMenu());
                Assert.True(loadable.isDone);
            }
            else
            {
                Assert.True(game.Host.RunUntil(() => loadable.isDone, 60));
                // Away from the start-up scene the loadable finishes on its own, without any scene
                // change being under way.
                Assert.False(SceneLoaderBase.IsLoadingLevel());
            }

            // The loadable is done by now, so both calls must only log an error and leave nothing
            // waiting in the queue.
            loadable.LoadOnZeroScene();
            loadable.LoadForNextScene();
            Assert.Contains(game.Log.Errors, e => e.Contains("LoadableObject already loaded, but you try call LoadOnZeroScene()."));
            Assert.Contains(game.Log.Errors, e => e.Contains("LoadableObject already loaded, but you try call LoadForNextScene()."));
            Assert.False(SceneLoaderBase.IsResourcesAreWaiting());
        }

        [Fact]
        public void A_loadable_needed_by_one_scene_waits_for_a_change_to_that_scene()
        {
            using var game = new SceneFlowHost();
            var loadable = new PreviewDownloadLoadable(0, 0.2f);

            // Registers an offer tied to SceneC instead of a queue entry, so the change to SceneB
            // below must pass it by unprepared.
            loadable.SetNecessaryFor(new[] { SceneC });
            Assert.Same(loadable, SceneLoaderBase.FindOffer<PreviewDownloadLoadable>());

            SceneLoaderBase.SwitchToScene(SceneB);
            Assert.True(game.RunUntilUncovered());
            Assert.False(loadable.loadPrepared);

            // No alpha is ever -1, so if no report arrives while the loadable runs, the final
            // comparison with 1 fails.
            float alphaWhileLoading = -1f;
            SceneLoaderBase.OnLoadProgressChange += _ => { if (loadable.loadPrepared && !loadable.isDone) alphaWhileLoading = ServiceFade.CurrentAlpha; };
            SceneLoaderBase.SwitchToScene(SceneC);
            Assert.True(game.RunUntilUncovered());
            Assert.True(loadable.isDone);
            Assert.Equal(1f, alphaWhileLoading);

            // The offer of a finished loadable is looked for only after this check has run, with
            // SceneC as the current scene.
            SceneLoaderBase.CheckAllOffers(SceneC, SceneA);
            Assert.Null(SceneLoaderBase.FindOffer<PreviewDownloadLoadable>());
        }

        [Fact]
        public void A_loadable_asked_for_during_a_change_to_its_scene_runs_in_that_change()
        {
            using var game = new SceneFlowHost();
            var loadable = new PreviewDownloadLoadable(0, 0.2f);
            // Raised once the cover is up, so the request arrives when the change to SceneB has
            // already begun and must still be picked up by it.
            SceneLoaderBase.OnScreenObscured += () => loadable.SetNecessaryFor(new[] { SceneB });

            SceneLoaderBase.SwitchToScene(SceneB);
            Assert.True(game.RunUntilUncovered());

            Assert.True(loadable.isDone);
            Assert.Null(SceneLoaderBase.FindOffer<PreviewDownloadLoadable>());
        }

        [Fact]
        public void A_failing_loadable_step_is_logged_and_the_rest_of_the_queue_runs()
        {
            using var game = new SceneFlowHost();
            // Yields one frame and throws on the next step, so the failure comes in mid-run with
            // another loadable queued behind it.
            var failing = new LoadableObject.LoadableEnumerator(Failing(), "failing");
            var after = new PreviewDownloadLoadable(0, 0.2f);
            failing.LoadForNextScene();
            after.LoadForNextScene();

            SceneLoaderBase.SwitchToScene(SceneB);
            Assert.True(game.RunUntilUncovered());

            Assert.True(after.isDone);
            Assert.Equal(SceneB, game.ActiveScene);
            Assert.Contains(game.Log.Errors, e => e.Contains("Loadable") && e.Contains("step fails"));
        }

        [Fact]
        public void Cleared_and_removed_loadables_leave_the_queue_and_the_offers()
        {
            using var game = new SceneFlowHost();
            var loadable = new PreviewDownloadLoadable(0, 0.2f);
            // The loadable is held twice, as an offer and in the queue. The single clearing call
            // must drop both and mark it done.
            loadable.SetNecessaryFor(new[] { SceneB });
            loadable.LoadForNextScene();

            loadable.ClearNecessaryAll();

            Assert.Null(SceneLoaderBase.FindOffer<PreviewDownloadLoadable>());
            Assert.Null(SceneLoaderBase.FindLoadable<PreviewDownloadLoadable>());
            Assert.True(loadable.isDone);
        }

        [Fact]
        public void An_async_operation_wrapper_calls_back_on_completion_and_at_once_without_an_operation()
        {
            using var game = new SceneFlowHost();
            var calls = new List<string>();

            // Without an operation the wrapper is done from the start, so the callback runs inside
            // OnComplete itself. A null callback is refused even then.
            var none = new LoadableAsyncOperation(null).OnComplete(_ => calls.Add("none"));
            Assert.True(none.isDone);
            Assert.Equal(string.Empty, none.identifier);
            Assert.Throws<ArgumentNullException>("onComplete", () => none.OnComplete(null));

            var operation = SceneManager.LoadSceneAsync(SceneB);
            var wrapped = operation.OnComplete(o => calls.Add("loaded " + o.SceneName));
            Assert.Equal(operation.GetHashCode().ToString(), wrapped.identifier);
            Assert.True(wrapped.MoveNext());
            Assert.True(game.Host.RunUntil(() => operation.IsDone, 120));
            // One more frame after completion gives the first callback time to run before "late"
            // is added. That one runs at once, which the order of the list below confirms.
            game.Step();
            wrapped.OnComplete(_ => calls.Add("late"));

            Assert.False(wrapped.MoveNext());
            Assert.Equal(new[] { "none", "loaded " + SceneB, "late" }, calls);
        }

        /// <summary>
        /// The identifier must be an absolute https address: plain http, a relative path, a host
        /// with a space in it and null are all turned down. The enumerator is never stepped here.
        /// </summary>
        [Theory]
        [InlineData("https://example.com/texts/en.json", true)]
        [InlineData("http://example.com/texts/en.json", false)]
        [InlineData("texts/en.json", false)]
        [InlineData("https://exa mple.com/", false)]
        [InlineData(null, false)]
        public void Only_a_well_formed_https_address_is_a_remote_identifier(string identifier, bool valid)
            => Assert.Equal(valid, new LoadableObject.LoadableEnumerator(Frames(1), identifier).IsValidURL());

        static System.Collections.IEnumerator Frames(int count)
        {
            for (int i = 0; i < count; i++) yield return null;
        }

        static System.Collections.IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("step fails");
        }
    }
}
