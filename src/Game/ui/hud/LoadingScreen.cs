using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>A loading image that spins for as long as it is enabled.</summary>
public class LoadingScreen : SceneComponent
{
    // Set by the template.
    internal Image loadingImage;
    internal float duration = 5f;

    private Tween _tween;

    protected override void OnEnable()
    {
        _tween = loadingImage.Transform.DoLocalRotate(new Vector3(0f, 0f, 360f), duration, RotateMode.FastBeyond360)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(SceneObject);
    }

    protected override void OnDisable()
    {
        if (_tween != null)
            _tween.Kill();
        _tween = null;
    }
}
