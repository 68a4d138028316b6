using System.Reflection;

namespace Platform.Android;

/// <summary>
/// A game object that stands for an implementation of a platform interface: the platform calls its
/// methods by the interface's method names, which find the public method of the same name and arity.
/// </summary>
public abstract class AndroidJavaProxy : IAndroidObject
{
    protected AndroidJavaProxy(string javaInterface) => JavaInterface = javaInterface;

    public string JavaInterface { get; }

    public virtual object Invoke(string method, object[] args)
    {
        args ??= Array.Empty<object>();
        foreach (var m in GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name == method && m.GetParameters().Length == args.Length)
                return m.Invoke(this, args);
        }
        throw new InvalidOperationException($"java.lang.NoSuchMethodError: {JavaInterface}.{method}");
    }

    object IAndroidObject.Call(string method, object[] args) => Invoke(method, args);
}
