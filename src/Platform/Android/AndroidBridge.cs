using Engine;

namespace Platform.Android;

/// <summary>
/// Stand-in for the platform bridge: our own classes registered under the Java class names the game
/// asks for. A lookup of an unregistered name fails as it would off Android.
/// </summary>
public sealed class AndroidBridge
{
    private readonly Dictionary<string, IAndroidClass> _classes = new(StringComparer.Ordinal);

    private AndroidBridge()
    {
        Register(new VibrationPlugin());
        Register(new InstallReferrerClientClass());
        Register(new EnginePlayerClass(Vibrator));
        Register(new BuildVersionClass());
        Register(new VibrationEffectClass());
        Register(new LocaleClass());
        Register(new Review.AppReviewBridgeClass());
        Register(new Update.AppUpdateBridgeClass());
    }

    /// <summary>The device's vibrator service, reached through the current activity's context.</summary>
    public AndroidVibrator Vibrator { get; } = new();

    public static AndroidBridge Current => EngineWorld.Current.GetSystem(_ => new AndroidBridge());

    public void Register(IAndroidClass androidClass) => _classes[androidClass.ClassName] = androidClass;

    /// <summary>Takes a class off the bridge, as on a device whose build lacks that plug-in.</summary>
    public void Unregister(string className) => _classes.Remove(className);

    /// <summary>When on, every class lookup is written to the log.</summary>
    public bool DebugLogging { get; set; }

    public bool Has(string className) => className != null && _classes.ContainsKey(className);

    /// <summary>The class registered under the name; throws <see cref="AndroidClassNotFoundException"/> when there is none.</summary>
    public IAndroidClass Find(string className)
    {
        if (DebugLogging)
            Log.Info("[AndroidBridge] Find " + className);
        return className != null && _classes.TryGetValue(className, out var c) ? c : throw new AndroidClassNotFoundException(className);
    }

    public T Get<T>() where T : class, IAndroidClass => _classes.Values.OfType<T>().FirstOrDefault();
}
