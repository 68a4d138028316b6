namespace Engine;

/// <summary>
/// Sound as PCM samples (floats −1..1, channels interleaved). We ship no recordings, so clips are made
/// in code (<see cref="Create"/>, <see cref="AudioSynth"/>) and registered like any other asset.
/// </summary>
public sealed class AudioClip : ConfigAsset
{
    private float[] _samples = Array.Empty<float>();

    public int Channels { get; private set; } = 1;

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; private set; } = 44100;

    /// <summary>Sample frames (one value per channel each).</summary>
    public int Samples => Channels == 0 ? 0 : _samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => Frequency == 0 ? 0f : (float)Samples / Frequency;

    public ReadOnlySpan<float> Data => _samples;

    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        var clip = Create<AudioClip>(name);
        clip._samples = samples ?? Array.Empty<float>();
        clip.Channels = channels;
        clip.Frequency = frequency;
        return clip;
    }

    /// <summary>The sample of a channel at a frame (0 outside the clip).</summary>
    public float Sample(int frame, int channel)
    {
        if ((uint)frame >= (uint)Samples) return 0f;
        return _samples[frame * Channels + (Channels == 1 ? 0 : channel)];
    }
}
