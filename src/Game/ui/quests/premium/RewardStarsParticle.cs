/*
 * Moves one star along a three-point path and then pulses it. MoveTo stores the callback and
 * starts the path tween, whose completion runs Landed; that calls the callback and starts the
 * pulse, which destroys the scene object when it ends.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>One flying star: an arc from where it was earned to the bar's star, a pulse on landing, then it is gone.</summary>
public class RewardStarsParticle : SceneComponent
{
    public const float LandingScale = 1.3f;
    public const float LandingPulseSeconds = 0.3f;

    internal RectTransform _mainObject;
    internal RectTransform _star;
    internal float _arcHeight = 150f;
    internal float _moveDuration = 0.7f;

    private readonly Vector3[] path = new Vector3[3];
    private Tween _tween;
    private Tween _pulsTween;
    private Action finishAction;

    public void MoveTo(RectTransform endPos, Action finish)
    {
        finishAction = finish;
        var start = _mainObject.Position;
        var end = endPos == null ? start : endPos.Position;
        path[0] = start;
        // The middle point is the midpoint raised by the arc height: from (0, 0) to (200, 100)
        // with 150 it is (100, 200).
        path[1] = (start + end) * 0.5f + new Vector3(0f, _arcHeight, 0f);
        path[2] = end;
        _tween = _mainObject.Transform.DoPath(path, _moveDuration, PathType.CatmullRom).SetEase(Ease.InOutQuad).OnComplete(Landed);
    }

    public void PulsStarImage()
    {
        // Two yoyo loops grow the star to 1.3 and shrink it back, 0.3 seconds each way, so it is
        // destroyed about 0.6 seconds after landing.
        _pulsTween = _star.Transform.DoScale(LandingScale, LandingPulseSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => Destroy(SceneObject));
    }

    protected override void OnDestroy()
    {
        // Stops tweens still running when the star is destroyed early, so they don't go on driving
        // a destroyed object.
        if (_tween != null && _tween.IsActive())
            _tween.Kill();
        if (_pulsTween != null && _pulsTween.IsActive())
            _pulsTween.Kill();
    }

    private void Landed()
    {
        if (finishAction != null)
            finishAction();
        PulsStarImage();
    }
}
