/*
 * Measures sound playback in the booted game menu and then in a bare world, so the menu's own cost
 * can be told apart from that of the sounds. The first world plays a minute of short effects to
 * see how many sources accumulate, then compares silent frames with frames under endless sounds.
 * CoreStatics is reset before and after the booted game because benches share one process and its
 * static state.
 */
using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Content;
using Game.Core;
using Vantor;
using Vantor.Audio;

namespace Game.Bench;

/// <summary>The sound engine in the booted menu: a minute of ten short sounds a second, and steady frames with sounds playing.</summary>
public sealed class SoundBench : IBench
{
    public string Name => "sound";

    public string Description => "ten sounds a second for a minute (pooled sources), and menu frames with music, a loop and a sequence playing";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-sound").FullName;
        CoreStatics.Reset();
        using (var host = new HeadlessHost(dir, seed: 1))
        {
            GameBootstrap.Configure(host);
            host.Boot(GameBootstrap.FirstScene);
            var ui = new UiDriver(host);
            // Measuring waits until the button can be reached, not merely found. Giving up with an
            // exception avoids reporting figures for a menu that is still loading.
            if (!host.RunUntil(() => ui.Find("Phase1Button") != null && ui.IsReachable("Phase1Button"), 1200)) throw new InvalidOperationException("the menu never came up");

            var fx = AudioController.GetGroup(AudioController.FX);
            // At 60 frames a second this is 6 frames per sound and 3600 frames in all, so 600
            // sounds. The minimum of 1 keeps the modulo below from dividing by zero when a frame
            // is so long that the quotient rounds to 0.
            int framesPerSound = Math.Max(1, (int)MathF.Round(0.1f / host.FrameSeconds));
            int frames = (int)(60f / host.FrameSeconds);
            int mostAtOnce = 0;
            for (int i = 0; i < frames; i++)
            {
                if (i % framesPerSound == 0) AudioController.Play(NamedSounds.Blip).Start();
                host.Step();
                mostAtOnce = Math.Max(mostAtOnce, Playing(fx));
            }
            // A source count far below the number of sounds started shows that finished sources
            // were used again.
            report.Line($"a minute of ten sounds a second: {fx.Streams.Count} sources in the effects group, at most {mostAtOnce} playing at once");

            report.MeasureFrames("menu, no sound", () => host.Step());
            AudioController.PlayMusic(NamedSounds.Theme, 1f, true);
            // This and the next sound repeat without end, so they last through the whole
            // measurement.
            AudioController.Play(NamedSounds.Chime).Loop(true).Start();
            AudioController.Play(NamedSounds.Blip, "||0.2", NamedSounds.Chime).Loops(-1).Start();
            report.MeasureFrames("menu, music + loop + endless sequence", () => host.Step());
        }
        CoreStatics.Reset();
        // The same sounds on an empty world: what the sound engine alone costs a frame.
        using (var host = new HeadlessHost(dir, seed: 1))
        {
            // This world does not run GameBootstrap, so its sounds are synthesised here.
            var blip = AudioSynth.Tone("Blip", 880f, 0.25f);
            var chime = AudioSynth.Tone("Chime", 520f, 0.5f);
            report.MeasureFrames("empty world, no sound", () => host.Step());
            AudioController.PlayMusic(AudioSynth.Tone("Theme", 220f, 2f), 1f, true);
            AudioController.Play(chime).Loop(true).Start();
            AudioController.Play(blip, chime).Intervals(new[] { 0f, 0.2f }).Loops(-1).Start();
            report.MeasureFrames("empty world, music + loop + endless sequence", () => host.Step());
        }
        Directory.Delete(dir, true);
    }

    private static int Playing(AudioStreamContainer group)
    {
        int n = 0;
        var streams = group.Streams;
        for (int i = 0; i < streams.Count; i++)
        {
            if (streams[i].IsPlaying) n++;
        }
        return n;
    }
}
