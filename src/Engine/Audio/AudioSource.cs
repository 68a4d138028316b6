using System.Numerics;

namespace Engine;

/// <summary>
/// Plays a clip: play, pause, un-pause, stop, loop, volume, pitch and a readable and settable play
/// position, plus fire-and-forget one-shots. Playback advances on real time (a time scale of 0 does not
/// stop sound; pausing the listener does). With <see cref="SpatialBlend"/> above 0 it fades with
/// distance from the listener and pans left and right.
/// </summary>
public sealed class AudioSource : SceneComponent
{
    private const int MaxOneShots = 8;
    private readonly OneShot[] _oneShots = new OneShot[MaxOneShots];
    private AudioClip _clip;
    private double _cursor;
    private bool _playing;
    private bool _paused;

    private struct OneShot
    {
        public AudioClip Clip;
        public double Cursor;
        public float Volume;
    }

    public AudioClip Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _cursor = 0;
        }
    }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Keeps playing while the listener is paused (menu sounds during a pause).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>0: plain stereo; 1: fully positional.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 50f;

    public AudioMixerGroup OutputAudioMixerGroup { get; set; }

    /// <summary>Playing and not paused (false once a non-looping clip has ended).</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Play position in seconds.</summary>
    public float Time
    {
        get => _clip ? (float)(_cursor / _clip.Frequency) : 0f;
        set
        {
            if (!_clip) return;
            _cursor = Math.Clamp(value * (double)_clip.Frequency, 0, Math.Max(0, _clip.Samples - 1));
        }
    }

    /// <summary>Play position in sample frames.</summary>
    public int TimeSamples
    {
        get => (int)_cursor;
        set => _cursor = _clip ? Math.Clamp(value, 0, Math.Max(0, _clip.Samples - 1)) : 0;
    }

    /// <summary>Starts the clip from the beginning (or from where <see cref="Time"/> was set while stopped).</summary>
    public void Play()
    {
        if (_playing && !_paused) _cursor = 0;
        _playing = true;
        _paused = false;
    }

    public void Pause()
    {
        if (_playing) _paused = true;
    }

    public void UnPause() => _paused = false;

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _cursor = 0;
    }

    /// <summary>Plays a clip once over whatever else plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!clip) return;
        for (int i = 0; i < MaxOneShots; i++)
        {
            if (_oneShots[i].Clip) continue;
            _oneShots[i] = new OneShot { Clip = clip, Cursor = 0, Volume = volumeScale };
            return;
        }
        _oneShots[0] = new OneShot { Clip = clip, Cursor = 0, Volume = volumeScale };
    }

    protected override void OnEnable()
    {
        AudioSystem.Current.Sources.Add(this);
        if (PlayOnAwake && _clip) Play();
    }

    protected override void OnDisable()
    {
        AudioSystem.Current.Sources.Remove(this);
        Stop();
        Array.Clear(_oneShots);
    }

    /// <summary>Moves the play positions on by <paramref name="seconds"/> without producing sound.</summary>
    internal void Advance(double seconds)
    {
        float pitch = MathF.Max(0f, Pitch);
        if (IsPlaying && _clip) _cursor = Step(_clip, _cursor, seconds * _clip.Frequency * pitch, Loop, ref _playing);
        for (int i = 0; i < MaxOneShots; i++)
        {
            ref var s = ref _oneShots[i];
            if (!s.Clip) continue;
            bool alive = true;
            s.Cursor = Step(s.Clip, s.Cursor, seconds * s.Clip.Frequency * pitch, false, ref alive);
            if (!alive) s = default;
        }
    }

    /// <summary>Adds this source's sound to an interleaved stereo buffer and moves its positions on.</summary>
    internal void MixInto(Span<float> stereo, int sampleRate, float gain, float pan)
    {
        float pitch = MathF.Max(0f, Pitch);
        float left = gain * MathF.Min(1f, 1f - pan), right = gain * MathF.Min(1f, 1f + pan);
        if (IsPlaying && _clip) _cursor = Render(_clip, _cursor, pitch, Loop, stereo, sampleRate, left, right, ref _playing);
        for (int i = 0; i < MaxOneShots; i++)
        {
            ref var s = ref _oneShots[i];
            if (!s.Clip) continue;
            bool alive = true;
            s.Cursor = Render(s.Clip, s.Cursor, pitch, false, stereo, sampleRate, left * s.Volume, right * s.Volume, ref alive);
            if (!alive) s = default;
        }
    }

    /// <summary>Gain and pan (−1 left … 1 right) for a listener at <paramref name="listener"/>, or null for none.</summary>
    internal void Placement(Transform listener, out float gain, out float pan)
    {
        gain = Mute ? 0f : Volume;
        var group = OutputAudioMixerGroup;
        if (group) gain *= group.Mute ? 0f : group.Volume;
        pan = 0f;
        if (SpatialBlend <= 0f || ReferenceEquals(listener, null)) return;
        var offset = Transform.Position - listener.Position;
        float d = offset.Length();
        float fade = d <= MinDistance ? 1f : d >= MaxDistance ? 0f : MinDistance / d * (1f - (d - MinDistance) / (MaxDistance - MinDistance));
        float side = d > 1e-4f ? Vector3.Dot(offset / d, listener.Right) : 0f;
        gain *= Mathf.LerpUnclamped(1f, fade, SpatialBlend);
        pan = side * SpatialBlend;
    }

    private static double Step(AudioClip clip, double cursor, double frames, bool loop, ref bool alive)
    {
        int length = clip.Samples;
        if (length == 0)
        {
            alive = false;
            return 0;
        }
        cursor += frames;
        if (cursor < length) return cursor;
        if (loop) return cursor % length;
        alive = false;
        return 0;
    }

    private static double Render(AudioClip clip, double cursor, float pitch, bool loop, Span<float> stereo, int rate, float left, float right, ref bool alive)
    {
        int length = clip.Samples;
        if (length == 0)
        {
            alive = false;
            return 0;
        }
        double step = (double)clip.Frequency / rate * pitch;
        int frames = stereo.Length / 2;
        var data = clip.Data;
        int ch = clip.Channels;
        for (int f = 0; f < frames; f++)
        {
            int i = (int)cursor;
            float frac = (float)(cursor - i);
            int j = i + 1 < length ? i + 1 : loop ? 0 : i;
            float l0 = data[i * ch], l1 = data[j * ch];
            float r0 = ch == 2 ? data[i * ch + 1] : l0, r1 = ch == 2 ? data[j * ch + 1] : l1;
            stereo[f * 2] += (l0 + (l1 - l0) * frac) * left;
            stereo[f * 2 + 1] += (r0 + (r1 - r0) * frac) * right;
            cursor += step;
            if (cursor < length) continue;
            if (!loop)
            {
                alive = false;
                return 0;
            }
            cursor %= length;
        }
        return cursor;
    }
}
