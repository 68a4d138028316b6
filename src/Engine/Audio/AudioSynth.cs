namespace Engine;

/// <summary>Makes simple clips: tones and sweeps with a short attack and release so they never click.</summary>
public static class AudioSynth
{
    public const int SampleRate = 22050;

    /// <summary>A tone of <paramref name="hz"/> for <paramref name="seconds"/>, sliding to <paramref name="endHz"/> if given.</summary>
    public static AudioClip Tone(string name, float hz, float seconds, float volume = 0.5f, AudioWaveform wave = AudioWaveform.Sine, float? endHz = null, int seed = 1)
    {
        int n = Math.Max(1, (int)(seconds * SampleRate));
        var data = new float[n];
        var random = new Random(seed);
        double phase = 0;
        float attack = MathF.Min(0.01f, seconds * 0.25f), release = MathF.Min(0.05f, seconds * 0.4f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            float f = endHz.HasValue ? Mathf.LerpUnclamped(hz, endHz.Value, t / seconds) : hz;
            phase += f / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float s = wave switch
            {
                AudioWaveform.Square => p < 0.5f ? 1f : -1f,
                AudioWaveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                AudioWaveform.Saw => 2f * p - 1f,
                AudioWaveform.Noise => random.NextSingle() * 2f - 1f,
                _ => MathF.Sin(p * MathF.PI * 2f),
            };
            float env = MathF.Min(1f, MathF.Min(t / MathF.Max(attack, 1e-4f), (seconds - t) / MathF.Max(release, 1e-4f)));
            data[i] = s * volume * Mathf.Clamp01(env);
        }
        return AudioClip.Create(name, data, 1, SampleRate);
    }

    /// <summary>A clip of silence (a placeholder for music or voice that is not shipped).</summary>
    public static AudioClip Silence(string name, float seconds) => AudioClip.Create(name, new float[Math.Max(1, (int)(seconds * SampleRate))], 1, SampleRate);
}
