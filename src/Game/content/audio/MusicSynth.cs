using Engine;

namespace Game.Content;

/// <summary>
/// Renders a short looping tune into mono PCM: a soft triangle lead in eighth notes over a sine bass, one
/// bass note per half bar. Every note fades in and out, so the loop seam and note changes never click.
/// </summary>
internal static class MusicSynth
{
    /// <summary>Marks a silent eighth in a lead line.</summary>
    public const int Rest = int.MinValue;

    public static float[] Render(float bpm, float rootHz, int[] lead, int[] bass)
    {
        int rate = AudioSynth.SampleRate;
        float eighth = 30f / bpm;
        int eighthSamples = (int)(eighth * rate);
        int total = eighthSamples * lead.Length;
        var data = new float[total];
        AddVoice(data, lead, eighthSamples, rootHz * 2f, 0.22f, triangle: true);
        AddVoice(data, bass, eighthSamples * 4, rootHz / 2f, 0.28f, triangle: false);
        return data;
    }

    private static void AddVoice(float[] data, int[] notes, int noteSamples, float baseHz, float volume, bool triangle)
    {
        int rate = AudioSynth.SampleRate;
        int fade = Math.Min(noteSamples / 4, rate / 100);
        for (int n = 0; n < notes.Length; n++)
        {
            if (notes[n] == Rest)
                continue;
            double hz = baseHz * Math.Pow(2.0, notes[n] / 12.0);
            int start = n * noteSamples;
            int length = Math.Min(noteSamples, data.Length - start);
            double phase = 0;
            for (int i = 0; i < length; i++)
            {
                phase += hz / rate;
                float p = (float)(phase - Math.Floor(phase));
                float wave = triangle ? 1f - 4f * MathF.Abs(p - 0.5f) : MathF.Sin(p * MathF.PI * 2f);
                float envelope = MathF.Min(1f, MathF.Min((float)i / fade, (float)(length - i) / fade));
                // A gentle decay keeps repeated notes apart.
                float decay = 1f - 0.45f * i / length;
                data[start + i] += wave * volume * envelope * decay;
            }
        }
    }
}
