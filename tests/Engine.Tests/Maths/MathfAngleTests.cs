/*
 * Checks that angle smoothing follows the wrapped difference between angles, so a whole turn
 * counts as no distance. The speed is carried between calls in the ref velocity, so a run of calls
 * must keep passing the same variable.
 */
namespace Engine.Tests.Maths;

public sealed class MathfAngleTests
{
    [Theory]
    [InlineData(350f, 10f, 1f)]    // through 0, not back through 180
    [InlineData(10f, 350f, -1f)]
    [InlineData(170f, -170f, 1f)]
    [InlineData(0f, 90f, 1f)]
    public void The_angle_eases_the_short_way_round(float from, float to, float direction)
    {
        float velocity = 0f;
        float angle = from;
        float first = Mathf.SmoothDampAngle(angle, to, ref velocity, 0.12f, 1f / 60f);
        // From 350 to 10 the short way is +20, so the first result lies above 350.
        Assert.Equal(direction, MathF.Sign(first - from));
        for (int i = 0; i < 120; i++)
            angle = Mathf.SmoothDampAngle(angle, to, ref velocity, 0.12f, 1f / 60f);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(angle, to)) < 0.01f, "ended at " + angle);
    }

    [Fact]
    public void Equal_angles_a_turn_apart_do_not_move()
    {
        float velocity = 0f;
        Assert.Equal(30f, Mathf.SmoothDampAngle(30f, 390f, ref velocity, 0.12f, 1f / 60f), 4);
        Assert.Equal(0f, velocity, 4);
    }
}
