/*
 * Builds VibrationEffect objects from positional arguments, cloning waveform arrays so that a
 * caller reusing its buffers cannot change an existing effect.
 */
namespace Platform.Android;

/// <summary>The platform's effect factory (API 26 and later): waveforms and one-shots.</summary>
public sealed class VibrationEffectClass : IAndroidClass
{
    public string ClassName => "android.os.VibrationEffect";

    /// <summary>
    /// Unboxing is exact: createOneShot with 50L and 128 gives timings {50}, amplitudes {128},
    /// repeat -1, while an int 50 throws InvalidCastException.
    /// </summary>
    public object CallStatic(string method, params object[] args) => method switch
    {
        "createWaveform" => new VibrationEffect((long[])((long[])args[0]).Clone(), (int[])((int[])args[1]).Clone(), (int)args[2]),
        "createOneShot" => new VibrationEffect(new[] { (long)args[0] }, new[] { (int)args[1] }, -1),
        _ => throw new InvalidOperationException($"java.lang.NoSuchMethodError: {ClassName}.{method}"),
    };
}
