namespace Platform.Android;

/// <summary>A class reachable through the bridge: static methods called by name.</summary>
public interface IAndroidClass
{
    string ClassName { get; }

    object CallStatic(string method, params object[] args);
}
