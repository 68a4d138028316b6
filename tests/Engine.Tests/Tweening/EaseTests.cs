/*
 * Checks the easing curves as plain functions of progress, with no host or frames involved. A
 * table fixes the start, middle and end of each listed curve, and a second test ties "in" curves
 * to their "out" partners at points between. Values are compared to four decimals.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Each_ease_starts_at_0_ends_at_1_and_passes_its_midpoint(Ease ease, float atHalf)
    {
        // The end points need care for some formulas: an exponential 2^(10(t-1)) gives about
        // 0.00098 at t = 0, which rounds to 0.001 and would fail here.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(atHalf, EaseFunctions.Evaluate(ease, 0.5f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void In_and_out_curves_mirror_each_other()
    {
        // The rule is out(t) = 1 - in(1 - t). For the quadratic pair at t = 0.3, in(0.7) is 0.49,
        // so out(0.3) must be 0.51.
        foreach (var (into, outOf) in new[] { (Ease.InQuad, Ease.OutQuad), (Ease.InCubic, Ease.OutCubic), (Ease.InBack, Ease.OutBack), (Ease.InBounce, Ease.OutBounce), (Ease.InExpo, Ease.OutExpo) })
            foreach (var t in new[] { 0.1f, 0.3f, 0.7f, 0.9f })
                Assert.Equal(1f - EaseFunctions.Evaluate(into, 1f - t), EaseFunctions.Evaluate(outOf, t), 4);
    }
}
