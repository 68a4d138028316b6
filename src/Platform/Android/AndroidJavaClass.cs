namespace Platform.Android;

/// <summary>A handle on a bridge class, in the shape game code uses: create by name, call statics, read static fields, dispose.</summary>
public sealed class AndroidJavaClass : IDisposable
{
    private readonly IAndroidClass _target;

    public AndroidJavaClass(string className) => _target = AndroidBridge.Current.Find(className);

    public void CallStatic(string method, params object[] args) => _target.CallStatic(method, args);

    public T CallStatic<T>(string method, params object[] args) => AndroidJavaObject.Wrap<T>(_target.CallStatic(method, args));

    public T GetStatic<T>(string field) => AndroidJavaObject.Wrap<T>(_target.GetStatic(field));

    public void Dispose() { }
}
