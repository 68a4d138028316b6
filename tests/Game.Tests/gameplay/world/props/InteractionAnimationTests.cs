/*
 * Boots a room round for each test and drives one prop's animation, checking when Play is accepted
 * and how often OnStart and OnFinished fire. A test finds its prop by name with RoomRound.Find,
 * hooks counting listeners or reads log lines, calls Play, and then steps the headless host until
 * IsPlaying drops. Listeners have to be attached before Play, since some animations end inside
 * that very call. The theory compares kinds of animation under the same rules, while the facts
 * look closely at one prop each.
 */
using Engine;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Props;

/// <summary>The animations of the room's props: when a play is refused, and what each reports.</summary>
public sealed class InteractionAnimationTests
{
    /// <summary>
    /// What the prop has been through when the second Play comes: still in its first play, ended by
    /// itself, or ended and then given ResetAnimation.
    /// </summary>
    public enum Before { Playing, Played, Reset }

    // The toggle ends its play the moment it starts, so it is never caught playing. The turn and the shake
    // keep nothing to reset: once played, a one-time one stays refused.
    [Theory]
    [InlineData("JackInTheBox", true, Before.Playing, false)]
    [InlineData("JackInTheBox", true, Before.Played, false)]
    [InlineData("JackInTheBox", true, Before.Reset, true)]
    [InlineData("JackInTheBox", false, Before.Playing, false)]
    [InlineData("JackInTheBox", false, Before.Played, true)]
    [InlineData("JackInTheBox", false, Before.Reset, true)]
    [InlineData("ChestHinge", true, Before.Playing, false)]
    [InlineData("ChestHinge", true, Before.Played, false)]
    [InlineData("ChestHinge", true, Before.Reset, false)]
    [InlineData("ChestHinge", false, Before.Playing, false)]
    [InlineData("ChestHinge", false, Before.Played, true)]
    [InlineData("ChestHinge", false, Before.Reset, true)]
    [InlineData("ToyDrum", true, Before.Playing, false)]
    [InlineData("ToyDrum", true, Before.Played, false)]
    [InlineData("ToyDrum", true, Before.Reset, false)]
    [InlineData("ToyDrum", false, Before.Playing, false)]
    [InlineData("ToyDrum", false, Before.Played, true)]
    [InlineData("ToyDrum", false, Before.Reset, true)]
    [InlineData("FloorLamp", true, Before.Played, false)]
    [InlineData("FloorLamp", true, Before.Reset, true)]
    [InlineData("FloorLamp", false, Before.Played, true)]
    [InlineData("FloorLamp", false, Before.Reset, true)]
    [InlineData("ToyCar", true, Before.Playing, false)]
    [InlineData("ToyCar", true, Before.Played, false)]
    [InlineData("ToyCar", true, Before.Reset, true)]
    [InlineData("ToyCar", false, Before.Playing, false)]
    [InlineData("ToyCar", false, Before.Played, true)]
    [InlineData("ToyCar", false, Before.Reset, true)]
    [InlineData("PlaneStand", true, Before.Playing, false)]
    [InlineData("PlaneStand", true, Before.Played, false)]
    [InlineData("PlaneStand", true, Before.Reset, true)]
    [InlineData("PlaneStand", false, Before.Playing, false)]
    [InlineData("PlaneStand", false, Before.Played, true)]
    [InlineData("PlaneStand", false, Before.Reset, true)]
    public void A_second_play_is_refused_while_playing_and_after_a_one_time_play_until_reset(string prop, bool playOnlyOnce, Before before, bool accepted)
    {
        using var room = new RoomRound();
        var animation = RoomRound.Find<BaseInteractAnimation>(prop);
        animation.playOnlyOnce = playOnlyOnce;
        int ends = 0;
        animation.OnFinished.AddListener(() => ends++);

        animation.Play();
        if (before != Before.Playing)
            Assert.True(room.Host.RunUntil(() => !animation.IsPlaying, 600), prop + " never ended its play");
        else
            Assert.True(animation.IsPlaying);
        if (before == Before.Reset)
            animation.ResetAnimation();
        // A play caught midway has still to report its own end, so that end is counted in advance.
        // With Playing, ends is 0 and the baseline 1: a refused second play leaves ends at 1,
        // short of the 2 that would mean accepted. With Played, the baseline is 1 and an accepted
        // play brings ends to 2.
        int endsBefore = before == Before.Playing ? ends + 1 : ends;

        animation.Play();
        Assert.True(room.Host.RunUntil(() => !animation.IsPlaying, 600), prop + " never ended its play");

        Assert.Equal(accepted, ends == endsBefore + 1);
    }

    [Fact]
    public void A_sequence_of_one_frame_ends_at_once_and_reports_only_its_end()
    {
        using var room = new RoomRound();
        var flight = RoomRound.Find<FrameSequenceInteractAnimation>("PlaneStand");
        // Keeps only the first frame, so the sequence has no further frame to move on to.
        flight.frames = new[] { flight.frames[0] };
        int started = 0, finished = 0;
        flight.OnStart.AddListener(() => started++);
        flight.OnFinished.AddListener(() => finished++);

        flight.Play();

        // The host is not stepped after Play, so the end must have been reported inside the call
        // itself.
        Assert.False(flight.IsPlaying);
        Assert.Equal((0, 1), (started, finished));
    }

    [Fact]
    public void The_toy_car_drives_to_its_mark_and_back_reporting_two_starts_and_one_end()
    {
        using var room = new RoomRound();
        var drive = RoomRound.Find<PhysicalMoveAnimation>("ToyCar");
        // Both positions are value copies taken before the drive, so they stay put while the car
        // moves.
        var parked = drive.Transform.Position;
        var mark = drive.targetPoint.Position;
        int started = 0, finished = 0;
        float nearest = float.MaxValue;
        drive.OnStart.AddListener(() => started++);
        drive.OnFinished.AddListener(() => finished++);

        drive.Play();
        // The car is home again by the time IsPlaying drops, so its final position cannot show
        // that it reached the mark. The condition therefore also records the closest approach each
        // time it is evaluated.
        Assert.True(room.Host.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, System.Numerics.Vector3.Distance(drive.Transform.Position, mark));
            return !drive.IsPlaying;
        }, 600));
        room.Host.Step(2);

        Assert.Equal((2, 1), (started, finished));
        Assert.True(nearest < 0.05f, "the car stopped " + nearest + " short of its mark");
        Assert.True(System.Numerics.Vector3.Distance(parked, drive.Transform.Position) < 0.01f, "the car is not back: " + drive.Transform.Position);
    }

    [Fact]
    public void The_jack_box_rattles_first_then_the_jack_springs_out_while_its_state_plays_and_is_back_inside_when_it_ends()
    {
        using var room = new RoomRound();
        var pop = RoomRound.Find<AnimatorInteractAnimation>("JackInTheBox");
        var jack = RoomRound.Find<AnimatorStatePose>("Jack").Transform;
        float rest = jack.Position.Y;

        pop.Play();
        // At 0.8 of the shake the box is still rattling, so the animator must be idle and its play
        // line not yet logged.
        room.Host.StepSeconds(pop.shakeDuration * 0.8f);
        Assert.Equal("Idle", pop.animator.CurrentStateName);
        Assert.Equal(0, room.Count("[AnimatorInteractAnimation] PlayInternal"));
        // The remaining 0.2 completes the shake, and 0.6 s more lets the jack rise before its
        // height is compared with the one read before Play.
        room.Host.StepSeconds(pop.shakeDuration * 0.2f + 0.6f);
        Assert.Equal(1, room.Count("[AnimatorInteractAnimation] PlayInternal"));
        Assert.True(jack.Position.Y > rest + 1f, "the jack did not come out: " + jack.Position.Y);
        Assert.True(room.Host.RunUntil(() => !pop.IsPlaying, 300));
        room.Host.Step(2);
        Assert.True(jack.Position.Y < rest + 0.1f, "the jack stayed out: " + jack.Position.Y);
    }
}
