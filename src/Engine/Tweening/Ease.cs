namespace Engine.Tweening;

/// <summary>Easing curves: how a tween's progress maps to its value's progress.</summary>
public enum Ease
{
    /// <summary>Use the default ease (<see cref="Tween.DefaultEase"/>).</summary>
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
