using Engine;

namespace Platform.Android;

/// <summary>The native vibration plug-in: records and logs every requested vibration instead of shaking a device.</summary>
public sealed class VibrationPlugin : IAndroidClass
{
    public string ClassName => "com.vantorplugins.nativevibration.Vibration";

    public List<(string Method, object[] Args)> Calls { get; } = new();

    public object CallStatic(string method, params object[] args)
    {
        args ??= Array.Empty<object>();
        Calls.Add((method, (object[])args.Clone()));
        Log.Info(args.Length == 1 && args[0] is long ms ? "[Vibration] " + method + " " + ms + " ms" : "[Vibration] " + method);
        return method == "hasVibrator" ? true : null;
    }
}
