namespace Engine;

/// <summary>Suspends a routine while the condition holds (checked once per frame).</summary>
public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition) => _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting(TimeState time) => _condition();
}
