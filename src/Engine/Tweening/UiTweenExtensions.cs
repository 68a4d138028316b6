using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for UI: rectangle placement, colours, alphas and fills.</summary>
public static class UiTweenExtensions
{
    public static Tweener DoAnchorPos(this RectTransform rt, Vector2 to, float duration, bool snapping = false)
        => Rect(rt, TweenProperty.AnchoredPosition, to, duration, 0x3).SetSnapping(snapping);

    public static Tweener DoAnchorPosX(this RectTransform rt, float to, float duration) => Rect(rt, TweenProperty.AnchoredPosition, new Vector2(to, 0f), duration, 0x1);

    public static Tweener DoAnchorPosY(this RectTransform rt, float to, float duration) => Rect(rt, TweenProperty.AnchoredPosition, new Vector2(0f, to), duration, 0x2);

    /// <summary>Moves the anchored position to <paramref name="to"/> in arcs rising <paramref name="jumpPower"/> above the straight line.</summary>
    public static Tweener DoJumpAnchorPos(this RectTransform rt, Vector2 to, float jumpPower, int jumps, float duration, bool snapping = false)
    {
        var core = TweenFactory.Core(rt, rt, TweenProperty.AnchoredPosition, TweenMotion.Jump, new Vector4(to, 0f, 0f), duration, 0x3);
        core.JumpPower = jumpPower;
        core.JumpCount = Math.Max(1, jumps);
        core.Ease = Ease.Linear;
        return new Tweener(core).SetSnapping(snapping);
    }

    public static Tweener DoSizeDelta(this RectTransform rt, Vector2 to, float duration, bool snapping = false)
        => Rect(rt, TweenProperty.SizeDelta, to, duration, 0x3).SetSnapping(snapping);

    /// <summary>Tweens the colour of an image, a label or any graphic.</summary>
    public static Tweener DoColor(this Graphic g, Color to, float duration)
        => TweenFactory.Make(g, g, TweenProperty.GraphicColor, TweenMotion.Linear, new Vector4(to.R, to.G, to.B, to.A), duration);

    /// <summary>Tweens only the alpha of a graphic's colour.</summary>
    public static Tweener DoFade(this Graphic g, float to, float duration)
        => TweenFactory.Make(g, g, TweenProperty.GraphicColor, TweenMotion.Linear, new Vector4(0f, 0f, 0f, to), duration, 0x8);

    public static Tweener DoFade(this CanvasGroup group, float to, float duration)
        => TweenFactory.Make(group, group, TweenProperty.CanvasGroupAlpha, TweenMotion.Linear, new Vector4(to, 0f, 0f, 0f), duration, 0x1);

    public static Tweener DoFillAmount(this Image image, float to, float duration)
        => TweenFactory.Make(image, image, TweenProperty.FillAmount, TweenMotion.Linear, new Vector4(Mathf.Clamp01(to), 0f, 0f, 0f), duration, 0x1);

    /// <summary>Kills every tween of this component (for a rectangle transform, also those of its transform).</summary>
    public static int DoKill(this SceneComponent component, bool complete = false) => Tween.Kill(component, complete);

    private static Tweener Rect(RectTransform rt, TweenProperty property, Vector2 to, float duration, int mask)
        => TweenFactory.Make(rt, rt, property, TweenMotion.Linear, new Vector4(to, 0f, 0f), duration, mask);
}
