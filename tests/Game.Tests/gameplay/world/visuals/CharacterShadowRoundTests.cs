/*
 * Checks how the shadow under a mountain ball reacts to height, hiding, a zero-length ray and a
 * steep slope. StartMountain boots the round and BallShadow picks a shadow whose target is a ball;
 * the tests then move the target directly and step the host so that the shadow is worked out
 * again. Expected numbers come from the ray's start height, which lies CharacterShadow.RayLift
 * above the target.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.Visuals;

/// <summary>The shadows of the mountain's giant balls, moved about a real round's snow.</summary>
public sealed class CharacterShadowRoundTests
{
    private static MenuBoot StartMountain()
    {
        var game = MenuBoot.StartRound("MountainBallsButton", S.LoadMountainBallsState, served: false);
        // The round's state can be reached while the loading screen is still up, so the wait is
        // separate.
        Assert.True(game.Host.RunUntil(() => !game.LoadingScreenUp, 300), "the loading screen stayed up");
        return game;
    }

    private static CharacterShadow BallShadow()
    {
        foreach (var shadow in EngineObject.FindObjectsOfType<CharacterShadow>())
            if (shadow.target != null && shadow.target.SceneObject.Name == MountainShadows.BallName)
                return shadow;
        Assert.Fail("no ball in the mountain casts a shadow");
        // Assert.Fail throws, so this is never reached; the compiler needs it for the return
        // value.
        return null;
    }

    private static float Alpha(CharacterShadow shadow) => shadow.shadowRenderer.EffectiveColor.A;

    /// <summary>
    /// The rows fit a reach of 5: delta is 1 - height / 5, scale is 0.5 + delta / 2 and alpha is
    /// delta / 2. At height 3 that gives 0.4, 0.7 and 0.2; at 5.4 delta stops at 0 instead of going
    /// negative.
    /// </summary>
    [Theory]
    // Height of the ray's start above flat snow: delta, scale and alpha.
    [InlineData(0.5f, 0.9f, 0.95f, 0.45f)]
    [InlineData(3f, 0.4f, 0.7f, 0.2f)]
    [InlineData(5.4f, 0f, 0.5f, 0f)]
    public void Over_flat_snow_the_shadow_shrinks_and_fades_with_height(float above, float delta, float scale, float alpha)
    {
        using var game = StartMountain();
        var shadow = BallShadow();
        var ball = shadow.target;
        // The lift is taken off so that the ray, not the ball, starts at the wanted height over
        // snow at y 0.
        var at = new Vector3(ball.Position.X, above - CharacterShadow.RayLift, ball.Position.Z);
        ball.Position = at;
        game.Host.Step(2);

        Assert.Equal(delta, shadow.Delta, 3);
        Assert.Equal(scale, shadow.Transform.LocalScale.X, 3);
        Assert.Equal(alpha, Alpha(shadow), 3);
        // Within reach the shadow lies under the ball, raised by offsetY; beyond it the shadow is
        // parked at AwayPosition.
        if (above < shadow.maxDistance)
        {
            Assert.Equal(new Vector3(at.X, shadow.offsetY, at.Z), shadow.Transform.Position);
            Assert.True(shadow.shadowRenderer.SceneObject.ActiveSelf);
        }
        else
            Assert.Equal(CharacterShadow.AwayPosition, shadow.Transform.Position);
    }

    [Fact]
    public void A_ball_hidden_hides_its_shadow_and_a_ray_of_no_length_leaves_no_NaN()
    {
        using var game = StartMountain();
        var shadow = BallShadow();
        shadow.target.SceneObject.SetActive(false);
        game.Host.Step();
        Assert.False(shadow.shadowRenderer.SceneObject.ActiveSelf, "a hidden ball kept its shadow");
        // Shown again before the next part, which needs an active target.
        shadow.target.SceneObject.SetActive(true);

        // With hit distance and reach both zero, a plain division would be 0 / 0, which is NaN.
        // Delta must come out as 0 and the scale as the lower end of its range.
        shadow.maxDistance = 0f;
        // The ray starts right on the snow: a hit at no distance.
        shadow.target.Position = new Vector3(shadow.target.Position.X, -CharacterShadow.RayLift, shadow.target.Position.Z);
        game.Host.Step(2);
        Assert.True(shadow.shadowRenderer.SceneObject.ActiveSelf);
        Assert.Equal(0f, shadow.Delta);
        Assert.Equal(shadow.scaleRange.Min, shadow.Transform.LocalScale.X);
        Assert.False(float.IsNaN(shadow.Transform.Position.Y) || float.IsNaN(Alpha(shadow)), "a ray of no length made NaN");
    }

    [Fact]
    public void On_a_steep_slope_the_shadow_tilts_by_at_most_45_degrees()
    {
        using var game = StartMountain();
        var shadow = BallShadow();
        // The lowest terrace, tipped to a 60-degree slope under the ball.
        Transform terrace = null;
        foreach (var block in EngineObject.FindObjectsOfType<Collider>())
            if (block.SceneObject.Name == "Terrace" && (terrace == null || block.Transform.Position.Y < terrace.Position.Y))
                terrace = block.Transform;
        terrace.Rotation = QuaternionUtil.Euler(0f, 0f, 60f);
        // Half the block's height along its own tilted up axis leads from its centre to the middle
        // of its top face.
        var top = terrace.Position + terrace.Up * terrace.LocalScale.Y * 0.5f;
        shadow.target.Position = top + new Vector3(0f, 1f, 0f);
        game.Host.StepSeconds(1f);

        // A parked shadow would mean that the ray missed the slope and the tilt below says
        // nothing.
        Assert.NotEqual(CharacterShadow.AwayPosition, shadow.Transform.Position);
        float tilt = VectorUtil.Angle(Vector3.UnitY, shadow.Transform.Up);
        // The slope is 60 degrees, so a result close to 45 shows the limit at work; the extra 0.01
        // allows for rounding.
        Assert.InRange(tilt, 44f, 45.01f);
    }
}
