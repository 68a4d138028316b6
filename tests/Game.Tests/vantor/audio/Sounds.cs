using Engine;
using Engine.Hosting;
using Game.Content;
using Vantor;
using Vantor.Audio;

namespace Game.Tests.Vantor.Audio
{
    /// <summary>Watches sounds frame by frame in a booted game.</summary>
    static class Sounds
    {
        public static AudioStreamContainer Fx => AudioController.GetGroup(AudioController.FX);

        public static AudioStreamContainer Music => AudioController.GetGroup(AudioController.MUSIC);

        public static AudioStreamContainer Voice => AudioController.GetGroup(AudioController.VOICE);

        public static AudioSource SourceOf(PlayingSound sound)
        {
            Assert.True(sound.TryGetSource(out var source), "the sound plays on no pooled source");
            return source;
        }

        /// <summary>Steps for the seconds given and returns each moment (seconds from now) a clip of that name began to sound on the source.</summary>
        public static List<float> Starts(HeadlessHost host, AudioSource source, string clip, float seconds)
        {
            var starts = new List<float>();
            bool was = false;
            double lastTime = -1;
            int frames = (int)MathF.Ceiling(seconds / host.FrameSeconds);
            for (int i = 1; i <= frames; i++)
            {
                host.Step();
                bool now = source.IsPlaying && source.Clip != null && source.Clip.Name == clip;
                // A replay of the same clip shows as the play position going back.
                if (now && (!was || source.Time < lastTime)) starts.Add(i * host.FrameSeconds);
                was = now;
                lastTime = now ? source.Time : -1;
            }
            return starts;
        }

        public static int PlayingCount(AudioStreamContainer group)
        {
            int n = 0;
            foreach (var s in group.Streams)
            {
                if (s.IsPlaying) n++;
            }
            return n;
        }

        public static float Length(string name) => AudioController.GetSound(name).Length;

        public const string A = NamedSounds.Blip;
        public const string B = NamedSounds.Chime;
        public const string Long = NamedSounds.Theme;
    }
}
