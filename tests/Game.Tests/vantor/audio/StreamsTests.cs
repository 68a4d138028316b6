/*
 * Checks how a started sound behaves over time: fading out, pausing, repeating, and playing
 * several clips as one sequence. Each test boots a game through Menu, starts a sound and steps the
 * host, then reads the handle or its source. Expected times are built from Sounds.Length, so they
 * follow the clips' lengths.
 */
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Vantor.Audio
{
    /// <summary>Streams in the booted game: fades, pauses, repetitions and sequences.</summary>
    public class StreamsTests
    {
        static MenuBoot Menu()
        {
            var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            return game;
        }

        [Fact]
        public void A_fading_stop_never_outlasts_the_clip()
        {
            using var game = Menu();
            var sound = AudioController.Play(Sounds.Long).Start();
            float length = Sounds.Length(Sounds.Long);
            game.Host.StepSeconds(length - 0.5f);
            Assert.InRange(sound.TimeLeft(), 0.4f, 0.55f);
            // Five seconds are asked with about 0.5 s left, so the fade is squeezed into the
            // remainder. After 0.25 s the volume is near half, where a true five-second fade would
            // still stand at about 0.95.
            sound.Stop(5f);
            game.Host.StepSeconds(0.25f);
            Assert.True(sound.IsPlaying());
            Assert.InRange(sound.Volume(), 0.3f, 0.7f);
            game.Host.StepSeconds(0.35f);
            Assert.False(sound.IsPlaying());

            // A looping sound fades for the whole time asked.
            var loop = AudioController.Play(Sounds.A).Loop(true).Start();
            loop.Stop(1f);
            game.Host.StepSeconds(0.8f);
            Assert.True(loop.IsPlaying());
            game.Host.StepSeconds(0.3f);
            Assert.False(loop.IsPlaying());
        }

        [Fact]
        public void A_paused_clip_does_not_complete_until_resumed()
        {
            using var game = Menu();
            int completed = 0;
            var sound = AudioController.Play(Sounds.A).OnComplete(() => completed++).Start();
            game.Host.Step(3);
            sound.Pause(true);
            game.Host.StepSeconds(2f);
            Assert.Equal(0, completed);
            Assert.True(sound.IsPaused());
            sound.Pause(false);
            // Stepping a whole clip length leaves a margin, since three frames had already played
            // before the pause.
            game.Host.StepSeconds(Sounds.Length(Sounds.A));
            Assert.Equal(1, completed);
        }

        [Fact]
        public void Repetitions_set_on_a_started_clip_are_refused_and_endless_looping_stops_end_detection()
        {
            using var game = Menu();
            int completed = 0;
            var sound = AudioController.Play(Sounds.A).OnComplete(() => completed++).Start();
            var source = Sounds.SourceOf(sound);
            sound.Loops(2);
            Assert.False(source.Loop);
            Assert.Contains(game.Log.Errors, e => e.EndsWith("Set repetitions not supported for started single play. Try set number of repetitions before Start playback."));

            // Unlike a count of 2, -1 is accepted after the start, and it sets the source's own
            // Loop flag.
            sound.Loops(-1);
            Assert.True(source.Loop);
            game.Host.StepSeconds(3f);
            Assert.True(sound.IsPlaying());
            Assert.Equal(0, completed);
        }

        /// <summary>
        /// The steps cover about six passes. Three repetitions must give exactly three plays and
        /// one completion, while -1 must give at least six plays and no completion.
        /// </summary>
        [Theory]
        [InlineData(3, 3, true)]
        [InlineData(-1, 6, false)]
        public void A_sequence_repeats_its_clips_with_their_pauses(int repetitions, int minimumPlays, bool completes)
        {
            using var game = Menu();
            int completed = 0;
            // The middle entry is a pause of 0.3 s, which is why pass adds 0.3 between the two
            // clip lengths.
            var sound = AudioController.Play(Sounds.A, "||0.3", Sounds.B).Loops(repetitions).OnComplete(() => completed++).Start();
            float full = sound.TimeLeft();
            float pass = Sounds.Length(Sounds.A) + 0.3f + Sounds.Length(Sounds.B);
            var starts = Sounds.Starts(game.Host, Sounds.SourceOf(sound), Sounds.B, pass * 6f + 0.5f);
            Assert.True(starts.Count >= minimumPlays, "plays of b: " + starts.Count);
            if (repetitions > 0) Assert.Equal(repetitions, starts.Count);
            // The pause before b comes back in every pass.
            for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], pass - 0.1f, pass + 0.1f);
            Assert.Equal(completes ? 1 : 0, completed);
            // An endless sequence does not run down: the time left is still the value read at the
            // start.
            if (!completes) Assert.Equal(full, sound.TimeLeft());
        }

        [Fact]
        public void A_volume_fade_of_no_duration_sets_the_target_at_once_unclamped()
        {
            using var game = Menu();
            var sound = AudioController.Play(Sounds.Long).Start();
            bool called = false;
            // With a duration of 0 the callback runs inside the call and 1.5 is kept as it is. The
            // timed fade below aims at 2 but ends at 1, so only that path limits the volume.
            sound.FadeVolume(1.5f, 0f, () => called = true);
            Assert.True(called);
            Assert.Equal(1.5f, sound.Volume());
            sound.FadeVolume(2f, 0.5f, null);
            game.Host.StepSeconds(0.6f);
            Assert.Equal(1f, sound.Volume());
        }
    }
}
