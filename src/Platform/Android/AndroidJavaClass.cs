namespace Platform.Android;

/// <summary>A handle on a bridge class, in the shape game code uses: create by name, call statics, dispose.</summary>
public sealed class AndroidJavaClass : IDisposable
{
    private readonly IAndroidClass _target;

    public AndroidJavaClass(string className) => _target = AndroidBridge.Current.Find(className);

    public void CallStatic(string method, params object[] args) => _target.CallStatic(method, args);

    public T CallStatic<T>(string method, params object[] args) => (T)_target.CallStatic(method, args);

    public void Dispose() { }
}
