namespace Engine.Injection;

/// <summary>A binding the container can't satisfy: missing, cyclic, or a constructor that failed.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message, Exception inner = null) : base(message, inner)
    {
    }
}
