namespace Platform.Android;

/// <summary>A class reachable through the bridge: static methods called by name, static fields read by name.</summary>
public interface IAndroidClass
{
    string ClassName { get; }

    object CallStatic(string method, params object[] args);

    object GetStatic(string field) => throw new InvalidOperationException($"java.lang.NoSuchFieldError: {ClassName}.{field}");
}
