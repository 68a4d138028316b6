/*
 * Checks what callers may rely on from the handles that AudioController.Play(...).Start() returns:
 * when a handle counts as empty, when its callbacks run, and which options still apply once the
 * sound has started. Each test boots its own game through Menu, starts clips named in Sounds and
 * then steps game.Host. An assertion placed between two steps therefore pins down the frame or
 * second at which something happens.
 */
using Engine;
using Game.Tests.Core.States;
using Game.Tests.Vantor.Dialogs;
using Vantor;
using Vantor.Audio;

namespace Game.Tests.Vantor.Audio
{
    /// <summary>Play builders and the handles they return, in the booted game.</summary>
    public class HandlesTests
    {
        /// <summary>
        /// Asserts that the menu was reached, so a failed boot shows up here and not as an odd
        /// audio failure later. The caller owns the game and disposes it with using.
        /// </summary>
        static MenuBoot Menu()
        {
            var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            return game;
        }

        [Fact]
        public void A_handle_kept_after_its_sound_ended_is_empty_and_spares_the_next_sound_on_its_source()
        {
            using var game = Menu();
            var first = AudioController.Play(Sounds.A).Start();
            var source = Sounds.SourceOf(first);
            // The extra 0.1 s carries the steps past the clip's end, by which time the handle has
            // emptied.
            game.Host.StepSeconds(Sounds.Length(Sounds.A) + 0.1f);
            Assert.True(first == PlayingSound.Empty);
            Assert.True(first == null);
            Assert.False(first.IsPlaying());

            var second = AudioController.Play(Sounds.B).Start();
            // Both sounds must share one source, or the calls on first below would prove nothing:
            // a stale handle that still reached the source would stop or silence second.
            Assert.Same(source, Sounds.SourceOf(second));
            Assert.False(first == second);
            first.Stop();
            first.Volume(0f);
            Assert.True(second.IsPlaying());
            Assert.Equal(0.8f, source.Volume, 3);
        }

        [Fact]
        public void Callbacks_on_a_sound_that_cannot_play_run_next_frame_completion_first()
        {
            using var game = Menu();
            var calls = new List<string>();
            var ended = AudioController.Play(Sounds.A).Start();
            game.Host.StepSeconds(Sounds.Length(Sounds.A) + 0.1f);
            ended.OnComplete(() => calls.Add("late complete"));
            Assert.Empty(calls);
            game.Host.Step();
            Assert.Equal(new[] { "late complete" }, calls);

            calls.Clear();
            // The callbacks are registered stop first yet run completion first, so the order does
            // not come from registration.
            var none = AudioController.Play("No Such Sound").OnStop(() => calls.Add("stop")).OnComplete(() => calls.Add("complete")).Start();
            Assert.True(none == PlayingSound.Empty);
            Assert.Empty(calls);
            game.Host.Step();
            Assert.Equal(new[] { "complete", "stop" }, calls);
        }

        [Fact]
        public void A_sound_started_during_a_scene_change_runs_only_its_stop_callbacks_a_second_later_after_the_scene_is_gone()
        {
            using var game = Menu();
            var calls = new List<string>();
            PlayingSound refused = null;
            Assert.True(AudioController.IsValidPlay());
            // Start runs inside the scene change, which is what gets the sound refused. The stop
            // callback records the scene current at the time it runs, not the one current when it
            // was registered.
            Action onObscured = () => refused = AudioController.Play(Sounds.A)
                .OnComplete(() => calls.Add("complete"))
                .OnStop(() => calls.Add("stop " + SceneLoaderBase.GetCurrentSceneName()))
                .Start();
            SceneLoaderBase.OnScreenObscured += onObscured;
            try
            {
                SceneLoaderBase.SwitchToScene(Game.Content.DialogsPreviewScene.Name, 0.2f);
                // ReferenceEquals is needed because == also treats an emptied handle as null, so a
                // plain comparison could not tell a refused sound from a handler that has not run
                // yet.
                Assert.True(game.Host.RunUntil(() => !ReferenceEquals(refused, null), 600), string.Join("\n", game.Log.Errors));
            }
            finally
            {
                // The event is static, so a handler left on it would outlive this test's game.
                SceneLoaderBase.OnScreenObscured -= onObscured;
            }
            Assert.True(refused == PlayingSound.Empty);
            // The two steps bracket the one-second delay: nothing has run at 0.9 s, and the stop
            // callback has run by 1.2 s.
            game.Host.StepSeconds(0.9f);
            Assert.Empty(calls);
            game.Host.StepSeconds(0.3f);
            Assert.Equal(new[] { "stop " + Game.Content.DialogsPreviewScene.Name }, calls);
            game.Host.StepSeconds(2f);
            Assert.Single(calls);
        }

        [Fact]
        public void A_sound_that_allows_no_duplicate_joins_the_one_already_playing()
        {
            using var game = Menu();
            var running = AudioController.Play(Sounds.Long).Start();
            int stops = 0;
            // Start hands back the running sound and applies the new builder's volume and stop
            // callback to it.
            var again = AudioController.Play(Sounds.Long).AllowDuplicate(false).Volume(0.5f).OnStop(() => stops++).Start();
            Assert.True(running == again);
            Assert.Equal(1, Sounds.PlayingCount(Sounds.Fx));
            Assert.Equal(0.5f, running.Volume());
            running.Stop();
            // The stop callback has run by the time Stop returns; no host step is needed.
            Assert.Equal(1, stops);

            AudioController.Play(Sounds.Long).Start();
            AudioController.Play(Sounds.Long).Start();
            Assert.Equal(2, Sounds.PlayingCount(Sounds.Fx));
        }

        [Fact]
        public void Three_repetitions_asked_before_start_play_three_times_and_after_start_are_refused()
        {
            using var game = Menu();
            int completed = 0;
            var thrice = AudioController.Play(Sounds.A).Loops(3).OnComplete(() => completed++).Start();
            Assert.True(thrice.IsSequence());
            // The window is one clip length longer than three plays need, so a fourth play would
            // be counted.
            var starts = Sounds.Starts(game.Host, Sounds.SourceOf(thrice), Sounds.A, 4 * Sounds.Length(Sounds.A) + 0.3f);
            Assert.Equal(3, starts.Count);
            Assert.Equal(1, completed);

            var single = AudioController.Play(Sounds.Long).Loop(true).Start();
            Assert.Equal(-1, single.Loops());
            // The refused call is not without effect: it logs the error and also ends the endless
            // looping that read as -1.
            single.Loops(3);
            Assert.False(Sounds.SourceOf(single).Loop);
            Assert.Contains(game.Log.Errors, e => e.EndsWith("Set repetitions not supported for started single play. Try set number of repetitions before Start playback."));
        }

        [Fact]
        public void A_phrase_on_muted_voices_plays_nothing_and_never_animates()
        {
            using var game = Menu();
            var calls = new List<bool>();
            Sounds.Voice.Mute(true, false);
            // Assert.Null looks at the reference itself, so this is a real null and not
            // PlayingSound.Empty.
            Assert.Null(AudioController.Play(Sounds.A).StartPhrase(calls.Add));
            Assert.Empty(calls);
            Assert.Equal(0, Sounds.PlayingCount(Sounds.Voice));

            Sounds.Voice.Mute(false, false);
            var phrase = AudioController.Play(Sounds.A).StartPhrase(calls.Add);
            Assert.True(phrase.IsPlaying());
            Assert.Equal(1, Sounds.PlayingCount(Sounds.Voice));
            game.Host.StepSeconds(Sounds.Length(Sounds.A) + 0.1f);
            Assert.Equal(new[] { true, false }, calls);
        }

        [Fact]
        public void A_negative_volume_is_full_volume()
        {
            using var game = Menu();
            // The rule holds on both paths: -1 goes through the builder, -3 through the started
            // handle, and both read back as 1.
            var sound = AudioController.Play(Sounds.Long).Volume(-1f).Start();
            Assert.Equal(1f, sound.Volume());
            sound.Volume(-3f);
            Assert.Equal(1f, sound.Volume());
        }
    }
}
