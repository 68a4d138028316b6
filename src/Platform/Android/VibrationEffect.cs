namespace Platform.Android;

/// <summary>A vibration effect as the platform builds it: segment timings in milliseconds and their amplitudes (0 … 255).</summary>
public sealed class VibrationEffect : IAndroidObject
{
    public VibrationEffect(long[] timings, int[] amplitudes, int repeat)
    {
        Timings = timings;
        Amplitudes = amplitudes;
        Repeat = repeat;
    }

    public long[] Timings { get; }

    public int[] Amplitudes { get; }

    /// <summary>Index to repeat from; -1 plays once.</summary>
    public int Repeat { get; }

    public object Call(string method, object[] args) => null;
}
