using Engine;

namespace BrantelFramework;

/// <summary>A test error line for checking that error reporting reaches its sinks.</summary>
public class ThrowErrorAction : ScriptableAction
{
    public const string Message = "Debug Error";

    public override void Invoke() => Log.Error(Message);
}
