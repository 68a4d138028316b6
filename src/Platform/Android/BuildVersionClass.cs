namespace Platform.Android;

/// <summary>The platform's version record: "SDK_INT" is the device's API level, settable for tests of older devices.</summary>
public sealed class BuildVersionClass : IAndroidClass
{
    public string ClassName => "android.os.Build$VERSION";

    public int SdkInt { get; set; } = 34;

    public object CallStatic(string method, params object[] args) => null;

    public object GetStatic(string field) => field == "SDK_INT" ? SdkInt : throw new InvalidOperationException($"java.lang.NoSuchFieldError: {ClassName}.{field}");
}
