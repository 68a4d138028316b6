namespace Platform.Android;

/// <summary>A handle on a platform object the bridge handed out; a disposed handle refuses further calls.</summary>
public sealed class AndroidJavaObject : IDisposable
{
    private IAndroidObject _target;

    public AndroidJavaObject(IAndroidObject target) => _target = target ?? throw new ArgumentNullException(nameof(target));

    internal IAndroidObject Target => _target ?? throw new ObjectDisposedException(nameof(AndroidJavaObject));

    public void Call(string method, params object[] args) => Target.Call(method, args ?? Array.Empty<object>());

    public T Call<T>(string method, params object[] args) => Wrap<T>(Target.Call(method, args ?? Array.Empty<object>()));

    public void Dispose() => _target = null;

    // Platform objects travel as handles; handles passed back in are unwrapped to what they stand for.
    internal static T Wrap<T>(object value)
    {
        if (typeof(T) == typeof(AndroidJavaObject))
            return value == null ? default : (T)(object)new AndroidJavaObject((IAndroidObject)value);
        return (T)value;
    }

    internal static object Unwrap(object value) => value is AndroidJavaObject handle ? handle.Target : value;
}
