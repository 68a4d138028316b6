namespace Engine;

/// <summary>Resumes a routine after the frame has been rendered.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override WaitKind Kind => WaitKind.EndOfFrame;
}
