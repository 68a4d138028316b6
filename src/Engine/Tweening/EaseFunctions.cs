/*
 * Turns a tween's linear progress into eased progress through one stateless switch. Evaluate
 * computes the polynomial, sine, exponential, circular and back curves in place, and hands elastic
 * and bounce curves to helpers. In-out curves squeeze an in curve into the first half and an out
 * curve into the second, meeting at 0.5. Progress is not clamped in general: Linear returns 1.5
 * for 1.5, while the elastic curves hold 0 and 1 outside the range.
 */
namespace Engine.Tweening;

/// <summary>
/// The easing equations. Each maps progress 0..1 to eased progress with f(0) = 0 and f(1) = 1; back
/// and elastic curves overshoot in between. <c>overshoot</c> is the back curves' overshoot and the
/// elastic curves' amplitude; <c>period</c> (0 for the default) is the elastic period.
/// </summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        const float HalfPi = MathF.PI / 2f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            // Both halves give 0.5 at the middle: 2 * 0.25 on the left, -1 + 3 * 0.5 on the right.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f + 4f * (t - 1f) * (t - 1f) * (t - 1f);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { float u = t - 1f; return 1f - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8f * t * t * t * t; float u = t - 1f; return 1f - 8f * u * u * u * u; }
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { float u = t - 1f; return u * u * u * u * u + 1f; }
            case Ease.InOutQuint: { if (t < 0.5f) return 16f * t * t * t * t * t; float u = t - 1f; return 1f + 16f * u * u * u * u * u; }
            // The power alone would give 2^-10, about 0.001, at t = 0; the guard makes the start
            // exactly 0.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Max keeps the root's argument from going negative when t slightly exceeds 1, which
            // would yield NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: { float u = t - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - u * u)); }
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t)))
                    : 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - (2f * t - 2f) * (2f * t - 2f))) + 1f);
            // Negative while t is below overshoot / (overshoot + 1), about 0.63 for the default,
            // which is the pull backwards before the move.
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((overshoot + 1f) * u + overshoot) + 1f; }
            case Ease.InOutBack:
            {
                float s = overshoot * 1.525f;
                if (t < 0.5f) { float u = 2f * t; return 0.5f * (u * u * ((s + 1f) * u - s)); }
                // v runs from -1 to 0 over the second half; at -1 the formula gives 0.5 * (-1 + 2
                // - 0) only through the s terms cancelling, so both halves must use the same s.
                float v = 2f * t - 2f;
                return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
            }
            case Ease.InElastic: return ElasticIn(t, overshoot, period == 0f ? 0.3f : period);
            case Ease.OutElastic: return ElasticOut(t, overshoot, period == 0f ? 0.3f : period);
            case Ease.InOutElastic:
            {
                float p = period == 0f ? 0.45f : period;
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                // Each half is rescaled to a full 0..1 run, so t = 0.25 evaluates ElasticIn at 0.5
                // and halves the result.
                return t < 0.5f ? 0.5f * ElasticIn(2f * t, overshoot, p) : 0.5f + 0.5f * ElasticOut(2f * t - 1f, overshoot, p);
            }
            // An in bounce is the out bounce mirrored in both time and value.
            case Ease.InBounce: return 1f - BounceOut(1f - t);
            case Ease.OutBounce: return BounceOut(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - BounceOut(1f - 2f * t)) : 0.5f * BounceOut(2f * t - 1f) + 0.5f;
            // Ease.Unset and undefined values get the OutQuad formula; Tween.DefaultEase is not
            // consulted here.
            default: return -t * (t - 2f);
        }
    }

    private static float ElasticIn(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        ElasticShape(amplitude, period, out float a, out float s);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / period));
    }

    private static float ElasticOut(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        ElasticShape(amplitude, period, out float a, out float s);
        // At t = 1 the decaying term can still be up to about 0.001 times a, hence the exact end
        // value returned above.
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / period) + 1f;
    }

    // Below an amplitude of 1 the curve could not reach 1; it then uses amplitude 1.
    private static void ElasticShape(float amplitude, float period, out float a, out float s)
    {
        // The shared default overshoot is meant for the back curves; elastic curves then use amplitude 1.
        if (amplitude < 1f || amplitude == DefaultOvershoot)
        {
            a = 1f;
            s = period / 4f;
        }
        else
        {
            a = amplitude;
            // The phase shift makes a * sin(2π * s / period) equal 1, so the curve meets its end
            // point: a = 2 and period = 0.3 give s = 0.025. Asin needs 1 / a to be at most 1,
            // which the branch above ensures.
            s = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        }
    }

    private static float BounceOut(float t)
    {
        // Four parabolas joined at height 1. As 7.5625 is 2.75 squared, the first reaches 1 at t =
        // 1 / 2.75; each later one is shifted so its lowest point, 0.75, 0.9375 or 0.984375, falls
        // midway through its interval.
        if (t < 1f / 2.75f) return 7.5625f * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }
}
