namespace Engine.Tweening;

/// <summary>A tween or a callback placed at a time in a sequence.</summary>
internal struct SequenceItem
{
    public TweenCore Tween;
    public Action Callback;
    public float Start;

    public float End => Tween == null ? Start : Start + Tween.FullDuration;
}
