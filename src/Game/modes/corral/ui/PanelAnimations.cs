using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>
/// A popup's entrance and exit: the backdrop darkens, the panel pops in with an overshoot and the ray behind
/// it grows and spins; on the way out the ray shrinks first, then panel and backdrop go together. Hidden, the
/// backdrop is transparent and lets clicks through.
/// </summary>
public class PanelAnimations : SceneComponent
{
    public const float ShownAlpha = 0.9f;
    public const float RayScale = 5f;

    public Image fade;
    public Image ray;
    public RectTransform panel;
    public float fadeDuration = 0.5f;
    public float panelScaleDuration = 0.5f;
    public float rayScaleDuration = 0.3f;
    /// <summary>Seconds per full turn of the ray.</summary>
    public float rayRotationSpeed = 100f;
    private Tween _rayRotationTween;

    public event Action OnShowCompleted;

    public void FastHide()
    {
        StopSpin();
        Kill();
        SetFade(0f, false);
        panel.Transform.LocalScale = Vector3.Zero;
        if (ray != null) ray.Transform.LocalScale = Vector3.Zero;
    }

    public void FastShow()
    {
        Kill();
        SetFade(ShownAlpha, true);
        panel.Transform.LocalScale = Vector3.One;
        if (ray != null) ray.Transform.LocalScale = new Vector3(RayScale);
        SpinRay();
    }

    public void SpinRay()
    {
        if (ray == null) return;
        StopSpin();
        ray.Transform.LocalRotation = Quaternion.Identity;
        _rayRotationTween = ray.Transform.DoLocalRotate(new Vector3(0f, 0f, 360f), rayRotationSpeed, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(SceneObject);
    }

    public void ShowPanel()
    {
        FastHide();
        SpinRay();
        fade.RaycastTarget = true;
        var sequence = Tween.Sequence().SetLink(SceneObject);
        sequence.Append(fade.DoFade(ShownAlpha, fadeDuration));
        sequence.Join(panel.Transform.DoScale(1f, panelScaleDuration).SetEase(Ease.OutBack));
        if (ray != null) sequence.Join(ray.Transform.DoScale(RayScale, rayScaleDuration).SetEase(Ease.OutBack));
        sequence.OnComplete(() => OnShowCompleted?.Invoke());
    }

    public void HidePanel(Action onCompleted)
    {
        StopSpin();
        Kill();
        fade.RaycastTarget = false;
        var sequence = Tween.Sequence().SetLink(SceneObject);
        if (ray != null) sequence.Append(ray.Transform.DoScale(0f, rayScaleDuration).SetEase(Ease.InBack));
        sequence.Append(panel.Transform.DoScale(0f, panelScaleDuration).SetEase(Ease.InBack));
        sequence.Join(fade.DoFade(0f, fadeDuration));
        sequence.OnComplete(() => onCompleted?.Invoke());
    }

    private void SetFade(float alpha, bool raycast)
    {
        fade.Color = fade.Color with { A = alpha };
        fade.RaycastTarget = raycast;
    }

    private void StopSpin()
    {
        if (_rayRotationTween != null) _rayRotationTween.Kill();
        _rayRotationTween = null;
    }

    // A new entrance or exit replaces one still playing.
    private void Kill()
    {
        panel.Transform.DoKill();
        fade.DoKill();
        if (ray != null) ray.Transform.DoKill();
    }
}
