namespace BrantelFramework;

/// <summary>A test exception: the caller's failure handling decides what happens next.</summary>
public class ThrowExceptionAction : ScriptableAction
{
    public const string Message = "Debug Exception";

    public override void Invoke() => throw new InvalidOperationException(Message);
}
