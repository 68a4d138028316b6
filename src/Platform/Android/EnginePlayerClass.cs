/*
 * Lets callers reach the vibrator by name: the static currentActivity gives the activity, its
 * getApplicationContext the context, and that context's getSystemService the vibrator. The chain
 * is built once in the constructor around the vibrator AndroidBridge passes in, so vibrations
 * requested this way show up in AndroidBridge.Vibrator.Calls. Unknown methods return null, but an
 * unknown static field throws.
 */
namespace Platform.Android;

/// <summary>The engine's activity host: its static "currentActivity" is the running activity.</summary>
public sealed class EnginePlayerClass : IAndroidClass
{
    public const string Name = "com.kindredparts.engine.EnginePlayer";

    private readonly AndroidActivity _activity;

    public EnginePlayerClass(AndroidVibrator vibrator) => _activity = new AndroidActivity(new AndroidContext(vibrator));

    public string ClassName => Name;

    public object CallStatic(string method, params object[] args) => null;

    public object GetStatic(string field) => field == "currentActivity" ? _activity : throw new InvalidOperationException($"java.lang.NoSuchFieldError: {Name}.{field}");

    private sealed class AndroidActivity : IAndroidObject
    {
        private readonly AndroidContext _context;

        public AndroidActivity(AndroidContext context) => _context = context;

        public object Call(string method, object[] args) => method == "getApplicationContext" ? _context : null;
    }

    private sealed class AndroidContext : IAndroidObject
    {
        private readonly AndroidVibrator _vibrator;

        public AndroidContext(AndroidVibrator vibrator) => _vibrator = vibrator;

        /// <summary>
        /// Only a lone "vibrator" argument matches; a lone argument that is not a string fails the
        /// cast.
        /// </summary>
        public object Call(string method, object[] args)
            => method == "getSystemService" && args.Length == 1 && (string)args[0] == "vibrator" ? _vibrator : null;
    }
}
