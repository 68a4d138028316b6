namespace Platform.Android;

/// <summary>An object handed out by a bridge class: instance methods called by name.</summary>
public interface IAndroidObject
{
    object Call(string method, object[] args);
}
