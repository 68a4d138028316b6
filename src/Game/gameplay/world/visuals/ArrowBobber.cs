using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Gameplay.World;

/// <summary>Bobs an arrow of the interface up and down about where it was laid out, to draw the eye.</summary>
public class ArrowBobber : SceneComponent
{
    internal RectTransform target;
    internal float amplitude = 0.5f;
    internal float duration = 1f;

    protected override void Start()
    {
        if (target == null)
            return;
        var p = target.AnchoredPosition;
        Tween.Sequence()
            .Append(target.DoAnchorPos(p + new Vector2(0f, amplitude), duration).SetEase(Ease.InOutSine))
            .Append(target.DoAnchorPos(p - new Vector2(0f, amplitude), duration).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(SceneObject);
    }
}
