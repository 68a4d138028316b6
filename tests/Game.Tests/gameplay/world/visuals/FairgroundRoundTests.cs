/*
 * Each test boots the menu, enters episode one through MenuBoot and then moves time itself through
 * game.Host, so nothing advances between two asserts. The decorations are looked up in the running
 * scene, sampled, stepped by a known time and sampled again, and the change is compared with the
 * component's own speed or the episode's constants. The game object is disposed at the end of each
 * test, so components found in one round must not be kept for another.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using Game.UI.Windows.Rewards;

namespace Game.Tests.Gameplay.World.Visuals;

/// <summary>The first episode's moving decoration and the score's "+N", in a real round.</summary>
public sealed class FairgroundRoundTests
{
    private static T Find<T>(string name) where T : SceneComponent
    {
        // Several objects can carry the same component, so the scene object's name picks the one
        // wanted; the first match wins.
        foreach (var c in EngineObject.FindObjectsOfType<T>())
            if (c.SceneObject.Name == name)
                return c;
        Assert.Fail("no " + typeof(T).Name + " on " + name);
        // Assert.Fail throws, so this line only satisfies the compiler.
        return null;
    }

    [Fact]
    public void The_wheel_turns_its_gondolas_round_while_each_hangs_level_and_the_carousel_spins_steadily()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        var gondola = Find<FerrisWheel_SeatsPos>("Gondola 0").Transform;
        var carousel = Find<RotateY>("Carousel").Transform;
        var from = gondola.Position;
        float yaw = carousel.EulerAngles.Y;
        for (int i = 0; i < 5; i++)
        {
            // Five steps of half a second make the 2.5 seconds used below, and the tilt is checked
            // at five places on the circle instead of just the last.
            game.Host.StepSeconds(0.5f);
            Assert.True(VectorUtil.Angle(Vector3.UnitY, gondola.Up) < 0.5f, "a gondola tipped to " + gondola.Up);
        }
        // Both positions are taken relative to the hub, so the angle between them is how far the
        // gondola has gone round.
        float turned = VectorUtil.Angle(from - EpisodeFairground.WheelHub, gondola.Position - EpisodeFairground.WheelHub);
        Assert.Equal(EpisodeFairground.WheelSpeed * 2.5f, turned, 0);
        // The yaw can wrap past 360: from 300 to 52.5 gives -247.5, and adding 360 before the
        // remainder turns that into 112.5.
        float spun = (carousel.EulerAngles.Y - yaw + 360f) % 360f;
        Assert.Equal(360f / 8f * 2.5f, spun, 0);
    }

    [Fact]
    public void A_balloon_drifts_up_and_starts_again_from_its_start_with_the_same_delay_each_time()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        var balloon = Find<SimpleMover>("Balloon");
        float rnd = balloon.rnd;
        Assert.InRange(rnd, 0f, balloon.RandomFactorScale);
        var start = balloon.startPos;
        // The random delay is part of the cycle, so half of this sum is a moment in mid-flight.
        float cycle = balloon.MoveTime + rnd;
        game.Host.StepSeconds(cycle * 0.5f);
        Assert.True(balloon.Transform.Position.Y > start.Y + 1f, "the balloon did not rise");
        float halfway = balloon.Transform.LocalScale.X;
        Assert.True(halfway > 0.6f && halfway < 1.2f, "the balloon did not swell along its curve: " + halfway);
        // The limit is one cycle in frames plus five; curTime falling back near zero is the sign
        // of a restart.
        Assert.True(game.Host.RunUntil(() => balloon.curTime < 0.1f, (int)(cycle / game.Host.FrameSeconds) + 5), "the balloon never started again");
        Assert.True(Vector3.Distance(start, balloon.Transform.Position) < balloon.speed * 3f, "the balloon started again away from its start");
        Assert.Equal(rnd, balloon.rnd);
    }

    [Fact]
    public void A_rise_of_the_score_floats_a_plus_and_fades_it_while_no_rise_shows_nothing()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        var floating = EngineObject.FindObjectOfType<FloatingScore>();
        var score = floating.playerScore;
        var label = floating._scoreText;
        var rest = floating.Transform.LocalPosition;

        // The value is assigned but does not change, which must not count as a rise.
        score.Value += 0;
        game.Host.Step();
        Assert.False(label.SceneObject.ActiveSelf, "a change of nothing showed a pop-up");

        score.Value += 7;
        game.Host.StepSeconds(0.5f);
        Assert.True(label.SceneObject.ActiveSelf && floating._imageCup.SceneObject.ActiveSelf);
        Assert.Equal("+7", label.Text);
        Assert.True(floating.Transform.LocalPosition.Y > rest.Y, "the pop-up did not rise");
        // Halfway through a one-second fade the alpha should be near 0.5.
        Assert.InRange(label.Color.A, 0.3f, 0.7f);
        Assert.Equal(label.Color, floating._imageCup.Color);
        game.Host.StepSeconds(0.7f);
        Assert.False(label.SceneObject.ActiveSelf, "the pop-up stayed up after its second");
    }

    [Fact]
    public void The_change_character_offer_bobs_its_arrow_about_where_it_was_laid_out()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        ServiceLocator.Get<GameFactory>().PlayerController.Teleport(EpisodeFairground.ChangeAreaAt);
        Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<ChangeFizzetWindow>() != null, 10));
        var bobber = EngineObject.FindObjectOfType<ArrowBobber>();
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            game.Host.Step();
            float y = bobber.target.AnchoredPosition.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        // From lowest to highest is twice the amplitude, compared after rounding to whole units.
        Assert.Equal(2f * bobber.amplitude, high - low, 0);
    }
}
