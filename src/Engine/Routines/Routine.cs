using System.Collections;

namespace Engine;

/// <summary>A running routine: a stack of enumerators owned by a component. Yield it to wait for it to finish.</summary>
public sealed class Routine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal YieldInstruction Wait;
    internal int NotBeforeFrame;

    internal Routine(SceneComponent owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public SceneComponent Owner { get; }

    public bool IsDone { get; internal set; }

    public override bool KeepWaiting(TimeState time) => !IsDone;
}
