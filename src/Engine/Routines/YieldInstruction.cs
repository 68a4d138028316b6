namespace Engine;

/// <summary>Something a routine can yield to wait on; the scheduler asks <see cref="KeepWaiting"/> once per resume point.</summary>
public abstract class YieldInstruction
{
    internal virtual WaitKind Kind => WaitKind.Frame;

    /// <summary>Called once when the routine starts waiting on this instruction.</summary>
    internal virtual void Begin(TimeState time) { }

    /// <summary>True while the routine must stay suspended.</summary>
    public virtual bool KeepWaiting(TimeState time) => false;
}

internal enum WaitKind
{
    Frame,
    FixedStep,
    EndOfFrame,
}
