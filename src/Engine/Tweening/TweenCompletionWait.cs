namespace Engine.Tweening;

/// <summary>Keeps a routine waiting while its tween is alive and not complete.</summary>
internal sealed class TweenCompletionWait : YieldInstruction
{
    private readonly Tween _tween;

    public TweenCompletionWait(Tween tween) => _tween = tween;

    public override bool KeepWaiting(TimeState time) => _tween.IsActive() && !_tween.IsComplete();
}
