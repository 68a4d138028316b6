namespace Engine;

/// <summary>Suspends a routine until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting(TimeState time) => !_condition();
}
