namespace Platform.Android;

/// <summary>The native vibration plug-in: records every requested vibration instead of shaking a device.</summary>
public sealed class VibrationPlugin : IAndroidClass
{
    public string ClassName => "com.vantorplugins.nativevibration.Vibration";

    public List<(string Method, object[] Args)> Calls { get; } = new();

    public object CallStatic(string method, params object[] args)
    {
        Calls.Add((method, args ?? Array.Empty<object>()));
        return method == "hasVibrator" ? true : null;
    }
}
