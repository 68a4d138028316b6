/*
 * Turns presets, emphasis taps and constant buzzes into calls on the Android vibrator. Presets are
 * looked up as a Pattern of segment end times in seconds and strengths, which PlayPatternAndroid
 * converts to millisecond lengths and 0 to 255 amplitudes. The other two become a one-shot with a
 * single length and strength. Both routes then choose between the effect classes and the older
 * vibrate calls by the device's API level. The hapticsEnabled switch is tested in PlayPreset,
 * PlayEmphasis and PlayConstant, not in the two Android methods below them.
 */
using Engine;
using Platform.Android;

namespace Game.Services;

/// <summary>
/// Short vibration patterns named after the usual haptic kinds, played on the device's vibrator: amplitude
/// waveforms from API 26, plain on/off patterns before. Apart from the maker's vibration switch on purpose:
/// the game's own feedback plays whatever "vibroEnabled" says.
/// </summary>
public static class HapticWrapper
{
    public const string PlayerClassName = EnginePlayerClass.Name;
    private const int WaveformApiLevel = 26;
    private const int EmphasisMilliseconds = 50;

    public static bool hapticsEnabled = true;

    /// <summary>
    /// Built together on first use and shared afterwards. PatternForPreset hands out these very
    /// instances, so a caller that writes into their arrays changes the preset for everyone.
    /// </summary>
    private static Pattern selection, light, medium, heavy, rigid, soft, success, failure, warning;

    public static void PlayPreset(PresetType presetType)
    {
        if (presetType == PresetType.None || !hapticsEnabled) return;
        var pattern = PatternForPreset(presetType);
        // Feedback is a nicety: a vibrator that fails must not break the step that asked for it.
        try { PlayPatternAndroid(pattern.time, pattern.amplitude); }
        catch (Exception e) { Log.Exception(e, "[HapticWrapper] " + presetType); }
    }

    /// <summary>
    /// Values without a case of their own, MediumImpact and None among them, get the medium
    /// pattern. PlayPreset therefore has to filter out None itself.
    /// </summary>
    public static Pattern PatternForPreset(PresetType presetType)
    {
        EnsurePatterns();
        return presetType switch
        {
            PresetType.Selection => selection,
            PresetType.Success => success,
            PresetType.Warning => warning,
            PresetType.Failure => failure,
            PresetType.LightImpact => light,
            PresetType.HeavyImpact => heavy,
            PresetType.RigidImpact => rigid,
            PresetType.SoftImpact => soft,
            _ => medium,
        };
    }

    public static float GetPresetDuration(PresetType presetType)
    {
        var time = PatternForPreset(presetType).time;
        // Times count from the start, so the last one is the total length: 0.24 seconds for
        // Failure.
        return time.Length == 0 ? 0f : time[time.Length - 1];
    }

    /// <summary>
    /// The frequency is accepted but has no effect; strength alone shapes the tap.
    /// </summary>
    public static void PlayEmphasis(float amplitude, float frequency)
    {
        if (!hapticsEnabled) return;
        PlayAndroidOneShot(EmphasisMilliseconds, OneShotAmplitude(amplitude));
    }

    public static void PlayConstant(float amplitude, float frequency, float duration)
    {
        if (!hapticsEnabled) return;
        if (duration < 0f) duration = 0f;
        // Seconds become whole milliseconds, so 0.25 gives 250. A negative duration has already
        // been raised to 0.
        PlayAndroidOneShot((int)Math.Round(duration * 1000.0), OneShotAmplitude(amplitude));
    }

    public static void PlayPatternAndroid(float[] time, float[] amplitude)
    {
        // Missing, empty or unequal arrays end the call silently, before any Java object is
        // created.
        if (time == null || amplitude == null || time.Length == 0 || time.Length != amplitude.Length) return;
        var timings = new long[time.Length];
        var amps = new int[time.Length];
        float previous = 0f;
        for (int i = 0; i < time.Length; i++)
        {
            // Each end time becomes a length by subtracting the previous end. Success, with ends
            // 0, 0.02, 0.04 and 0.12, gives 0, 20, 20 and 80 ms. An end earlier than its
            // predecessor gives 0 instead of a negative length.
            timings[i] = Math.Max(0L, (long)Math.Round((time[i] - previous) * 1000.0));
            // Strength 0.157 becomes 40 and 1 becomes 255. Zero is kept, since in a waveform it
            // marks a pause.
            amps[i] = Math.Clamp((int)Math.Round(amplitude[i] * 255.0), 0, 255);
            previous = time[i];
        }
        using var vibrator = Vibrator();
        if (SdkInt() >= WaveformApiLevel)
        {
            using var effects = new AndroidJavaClass("android.os.VibrationEffect");
            // The -1 is the repeat index and means the waveform plays once.
            using var effect = effects.CallStatic<AndroidJavaObject>("createWaveform", timings, amps, -1);
            vibrator.Call("vibrate", effect);
        }
        else
        {
            // The older call knows only on and off, so different strengths feel the same here.
            vibrator.Call("vibrate", CompressToOnOff(timings, amps), -1);
        }
    }

    public static void PlayAndroidOneShot(int milliseconds, int amplitude)
    {
        using var vibrator = Vibrator();
        if (SdkInt() >= WaveformApiLevel)
        {
            using var effects = new AndroidJavaClass("android.os.VibrationEffect");
            using var effect = effects.CallStatic<AndroidJavaObject>("createOneShot", (long)milliseconds, amplitude);
            vibrator.Call("vibrate", effect);
        }
        else
        {
            vibrator.Call("vibrate", (long)milliseconds);
        }
    }

    /// <summary>The legacy pattern: alternating off and on durations, starting with an off one.</summary>
    public static long[] CompressToOnOff(long[] timingsMs, int[] amps)
    {
        var result = new List<long>(timingsMs.Length + 1);
        bool current = false;
        for (int i = 0; i < timingsMs.Length; i++)
        {
            bool on = amps[i] > 0;
            long duration = Math.Max(0L, timingsMs[i]);
            if (i == 0)
            {
                // The legacy pattern opens with a wait, so one that begins switched on needs a
                // wait of 0 in front. Selection, with lengths 0 and 10 and both segments on,
                // becomes 0, 10.
                if (on) result.Add(0L);
                result.Add(duration);
                current = on;
            }
            else if (on == current)
            {
                // Neighbours in the same state are merged, because a separate entry would flip the
                // on/off alternation for the rest of the pattern.
                result[result.Count - 1] += duration;
            }
            else
            {
                result.Add(duration);
                current = on;
            }
        }
        // Empty input still yields a valid pattern: a single 10 ms wait with no vibration.
        if (result.Count == 0) result.Add(10L);
        return result.ToArray();
    }

    private static int OneShotAmplitude(float amplitude)
    {
        amplitude = Math.Clamp(amplitude, 0f, 1f);
        int value = (int)Math.Round(amplitude * 255.0);
        if (value > 255) value = 255;
        // A one-shot takes amplitudes from 1 to 255, unlike a waveform segment, so strength 0 is
        // sent as 1. A strength of 0.5 gives 128.
        return value < 2 ? 1 : value;
    }

    // The handles are released in reverse order by the callers' using declarations, also when a call throws.
    private static AndroidJavaObject Vibrator()
    {
        // The three handles on the way are released on return; the vibrator itself belongs to the
        // caller, who must dispose it.
        using var player = new AndroidJavaClass(PlayerClassName);
        using var activity = player.GetStatic<AndroidJavaObject>("currentActivity");
        using var context = activity.Call<AndroidJavaObject>("getApplicationContext");
        return context.Call<AndroidJavaObject>("getSystemService", "vibrator");
    }

    private static int SdkInt()
    {
        using var version = new AndroidJavaClass("android.os.Build$VERSION");
        return version.GetStatic<int>("SDK_INT");
    }

    private static void EnsurePatterns()
    {
        // The medium field stands for the whole set: once it is filled, the patterns are not built
        // again.
        if (medium != null) return;
        // The first end time is 0 in each pattern, so the first segment has no length and the feel
        // comes from the later ones.
        selection = new Pattern(new[] { 0f, 0.01f }, new[] { 0.471f, 0.471f });
        light = new Pattern(new[] { 0f, 0.02f }, new[] { 0.156f, 0.156f });
        medium = new Pattern(new[] { 0f, 0.04f }, new[] { 0.471f, 0.471f });
        heavy = new Pattern(new[] { 0f, 0.08f }, new[] { 1f, 1f });
        rigid = new Pattern(new[] { 0f, 0.02f }, new[] { 1f, 1f });
        soft = new Pattern(new[] { 0f, 0.08f }, new[] { 0.156f, 0.156f });
        success = new Pattern(new[] { 0f, 0.02f, 0.04f, 0.12f }, new[] { 0f, 0.157f, 0f, 1f });
        failure = new Pattern(new[] { 0f, 0.04f, 0.06f, 0.1f, 0.12f, 0.2f, 0.22f, 0.24f }, new[] { 0f, 0.47f, 0f, 0.47f, 0f, 1f, 0f, 0.157f });
        warning = new Pattern(new[] { 0f, 0.06f, 0.12f, 0.14f }, new[] { 0f, 1f, 0f, 0.47f });
    }
}
