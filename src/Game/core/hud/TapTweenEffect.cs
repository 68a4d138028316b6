/*
 * Plays a two-step scale sequence on each pointer down, and kills it when a new press replaces it
 * or the component is destroyed. Both steps work from the scale saved in Awake, so rapid taps
 * cannot shrink the element for good.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Core;

/// <summary>Press feedback of a UI element: a quick squeeze and back on every pointer down.</summary>
public class TapTweenEffect : SceneComponent, IPointerDownHandler
{
    public Transform target;
    public float scaleDown = 0.95f;
    public float duration = 0.1f;
    private Transform _target;
    private Vector3 _originalScale;
    private Sequence _scaleSequence;

    protected override void Awake()
    {
        _originalScale = Transform.LocalScale;
        _target = target != null ? target : Transform;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_scaleSequence != null && _scaleSequence.IsActive())
            _scaleSequence.Kill();
        // With the defaults, a scale of 1 goes to 0.95 and back in 0.2 s.
        _scaleSequence = Tween.Sequence()
            .Append(_target.DoScale(_originalScale * scaleDown, duration))
            .Append(_target.DoScale(_originalScale, duration))
            .SetEase(Ease.InOutQuad);
    }

    protected override void OnDestroy()
    {
        if (_scaleSequence != null && _scaleSequence.IsActive())
            _scaleSequence.Kill();
    }
}
