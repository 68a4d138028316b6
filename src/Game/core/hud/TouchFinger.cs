/*
 * Loops a scale tween on the finger image, or on its own transform without one, from StartFinger
 * until destruction. Starting again kills the running tween first, so two never drive the same
 * scale.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Core;

/// <summary>The tutorial's pointing finger: taps for ever, in real time, once started.</summary>
public class TouchFinger : SceneComponent
{
    public RectTransform _fingerImage;
    public Vector3 _finishScale = new(0.8f);
    public float _timeScale = 0.7f;
    private Tween _scaleTween;

    public void StartFinger()
    {
        if (_scaleTween != null && _scaleTween.IsActive())
            _scaleTween.Kill();
        var target = _fingerImage != null ? _fingerImage.Transform : Transform;
        // -1 loops without end; Yoyo returns smoothly, 0.7 s each way.
        _scaleTween = target.DoScale(_finishScale, _timeScale)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);
    }

    protected override void OnDestroy()
    {
        if (_scaleTween != null && _scaleTween.IsActive())
            _scaleTween.Kill();
    }
}
