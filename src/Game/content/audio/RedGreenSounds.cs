using Engine;

namespace Game.Content;

/// <summary>
/// The four Red-Green-Light sounds, synthesised: a falling two-tone siren for red, a rising chime for green,
/// a ticking loop that runs under green and a sharp noise burst for a shot.
/// </summary>
public static class RedGreenSounds
{
    public const string Red = "RedLight";
    public const string Green = "GreenLight";
    public const string Tick = "Tick";
    public const string Shot = "Gunshot";

    public static void Register(string folder)
    {
        Resources.Register(folder + "/" + Red, () => AudioSynth.Tone(Red, 660f, 0.6f, 0.5f, AudioWaveform.Square, endHz: 330f));
        Resources.Register(folder + "/" + Green, () => AudioSynth.Tone(Green, 520f, 0.35f, 0.45f, AudioWaveform.Triangle, endHz: 1040f));
        Resources.Register(folder + "/" + Tick, () => AudioClip.Create(Tick, TickLoop(), 1, AudioSynth.SampleRate));
        Resources.Register(folder + "/" + Shot, () => AudioSynth.Tone(Shot, 180f, 0.28f, 0.9f, AudioWaveform.Noise, endHz: 60f));
    }

    // A short click every half second: the clip is the click and the silence after it.
    private static float[] TickLoop()
    {
        int n = AudioSynth.SampleRate / 2;
        var samples = new float[n];
        int click = AudioSynth.SampleRate / 50;
        for (int i = 0; i < click; i++)
        {
            float fade = 1f - (float)i / click;
            samples[i] = MathF.Sin(i * MathF.Tau * 1800f / AudioSynth.SampleRate) * 0.5f * fade;
        }
        return samples;
    }
}
