namespace Engine;

/// <summary>One pending frame-driven wait of a task.</summary>
internal sealed class FrameWait
{
    public WaitKind Kind;
    public int NotBeforeFrame;
    public double Until;
    public bool Unscaled;
    public Func<bool> Condition;
    public CancellationToken Token;
    public TaskCompletionSource Completion;
}
