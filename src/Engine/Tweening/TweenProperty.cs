/*
 * Selects the case TweenProperties runs for a tween, and so which delegate or member is read and
 * written.
 */
namespace Engine.Tweening;

/// <summary>What a value tween writes to.</summary>
internal enum TweenProperty
{
    None,
    CustomFloat,
    CustomInt,
    CustomVector2,
    CustomVector3,
    CustomColor,
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    EulerAngles,
    LocalEulerAngles,
    AnchoredPosition,
    SizeDelta,
    GraphicColor,
    CanvasGroupAlpha,
    FillAmount,
}
