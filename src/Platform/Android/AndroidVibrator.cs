using Engine;

namespace Platform.Android;

/// <summary>
/// The device's vibrator service: records every vibration it is asked for (an effect, or an on/off pattern
/// of older devices) and logs it, instead of shaking a device. Can be told to fail.
/// </summary>
public sealed class AndroidVibrator : IAndroidObject
{
    public List<VibratorCall> Calls { get; } = new();

    /// <summary>When set, every vibrate throws this.</summary>
    public Exception Failure { get; set; }

    public object Call(string method, object[] args)
    {
        if (method != "vibrate") return null;
        if (Failure != null) throw Failure;
        VibratorCall call = args.Length switch
        {
            1 when AndroidJavaObject.Unwrap(args[0]) is VibrationEffect effect => new VibratorCall(effect.Timings, effect.Amplitudes, effect.Repeat, true),
            1 => new VibratorCall(new[] { (long)args[0] }, null, -1, false),
            2 => new VibratorCall((long[])((long[])args[0]).Clone(), null, (int)args[1], false),
            _ => throw new InvalidOperationException("java.lang.NoSuchMethodError: android.os.Vibrator.vibrate"),
        };
        Calls.Add(call);
        Log.Info("[Vibrator] " + call);
        return null;
    }
}

/// <summary>One vibration the vibrator was asked for; <see cref="Amplitudes"/> is null for an on/off pattern or a plain duration.</summary>
public sealed record VibratorCall(long[] Timings, int[] Amplitudes, int Repeat, bool IsEffect)
{
    public override string ToString()
        => (IsEffect ? "effect " : "pattern ") + string.Join(", ", Timings) + " ms"
            + (Amplitudes == null ? string.Empty : " at " + string.Join(", ", Amplitudes));
}
