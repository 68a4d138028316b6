/*
 * Press and release both go through ScaleTo, which tweens the same transform towards the squashed
 * or the normal scale.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>Squashes a button while it is held and lets it spring back on release.</summary>
public class ButtonAnimation : SceneComponent, IPointerDownHandler, IPointerUpHandler
{
    public Vector3 _squashScale = new(1.5f, 0.5f, 1f);
    public float _squashDuration = 0.3f;
    public RectTransform _rectTransform;

    protected override void Awake()
    {
        if (_rectTransform == null) _rectTransform = GetComponent<RectTransform>();
    }

    public void OnPointerDown(PointerEventData eventData) => ScaleTo(_squashScale);

    public void OnPointerUp(PointerEventData eventData) => ScaleTo(Vector3.One);

    private void ScaleTo(Vector3 scale)
    {
        // Stops the running tween, so a quick release starts from the current scale and two tweens
        // never pull against each other.
        _rectTransform.Transform.DoKill();
        // Each direction takes half the duration: 0.3 gives 0.15 seconds down and 0.15 back.
        _rectTransform.Transform.DoScale(scale, _squashDuration / 2f).SetEase(Ease.OutQuad).SetLink(SceneObject);
    }
}
