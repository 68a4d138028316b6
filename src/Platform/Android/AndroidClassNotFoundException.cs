/*
 * AndroidBridge.Find throws this for a null or unregistered class name.
 */
namespace Platform.Android;

public sealed class AndroidClassNotFoundException : Exception
{
    public AndroidClassNotFoundException(string className) : base($"java.lang.ClassNotFoundException: {className}") { }
}
