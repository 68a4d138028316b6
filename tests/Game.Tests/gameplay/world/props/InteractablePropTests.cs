/*
 * Drives the drum, chest, duck and plane of the room through real input and checks when each one
 * reacts. Each test builds its own RoomRound, finds the props by object name, brings the player
 * into or out of a zone, and then taps, waits or calls the prop. Results are read from the props'
 * own flags and from counts of log lines. The order matters: a prop reacts only to a player its
 * zone has already let in.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Props;

/// <summary>The room's tappable and walk-in props, used as a player uses them.</summary>
public sealed class InteractablePropTests
{
    public enum Tap { InsideZone, OutsideZone, OverHud, BeyondReach }

    /// <summary>
    /// Each case but the first breaks exactly one condition, so a drum that plays anyway points to
    /// the check that failed.
    /// </summary>
    [Theory]
    [InlineData(Tap.InsideZone, true)]
    [InlineData(Tap.OutsideZone, false)]
    [InlineData(Tap.OverHud, false)]
    [InlineData(Tap.BeyondReach, false)]
    public void A_tap_plays_the_drum_only_from_its_zone_within_reach_and_never_through_the_hud(Tap tap, bool plays)
    {
        using var room = new RoomRound();
        var drum = RoomRound.Find<ShakeInteractAnimation>("ToyDrum");
        // The spot by the chest also lies in the drum's zone, as the InsideZone case shows;
        // without the walk the player stays outside.
        if (tap != Tap.OutsideZone)
            room.WalkToChest();
        var at = room.ScreenPointOf(RoomProps.DrumAt + new Vector3(0f, 0.6f, 0f));
        switch (tap)
        {
            case Tap.OverHud:
                at = room.Game.Ui.CenterOf("JumpButton");
                // Proves that the drum really lies behind the button, since otherwise the click
                // could not have played it anyway.
                Assert.Equal("ToyDrum", RoomRound.PropUnder(at));
                room.Game.Ui.Click("JumpButton");
                break;
            case Tap.BeyondReach:
                // Backed off along the tap's own ray, the camera sees the drum at the same point, past reach.
                room.TapAt(at, () =>
                {
                    var camera = Camera.Main.Transform;
                    var ray = Camera.Main.ScreenPointToRay(at);
                    // Moving back along the ray keeps the drum under the same screen point while
                    // adding the full reach to its distance, so distance alone can refuse the tap.
                    camera.Position -= ray.Direction * InteractionInput.MaxDistance;
                });
                break;
            default:
                // No HUD element may cover the point, or the OutsideZone case would pass for the
                // wrong reason.
                Assert.Null(room.Game.Ui.HitAt(at));
                room.TapAt(at);
                break;
        }

        // Exactly one log line is wanted when the drum plays, so a tap handled twice fails as
        // well.
        Assert.Equal(plays, room.Count(RoomRound.InteractLine) == 1);
        Assert.Equal(plays, drum.HasPlayed);
    }

    [Fact]
    public void Standing_at_the_chest_pulses_its_marker_and_a_tap_swings_the_lid_open_and_shut()
    {
        using var room = new RoomRound();
        var chest = RoomRound.Find<InteractableObject>("ToyChest");
        var hint = RoomRound.Find<HintPulse>("ToyChestHint");
        var lid = RoomRound.Find<RotationInteractAnimation>("ChestHinge");
        // The shut pose is kept as the measure for both checks. The dot of two unit quaternions is
        // the cosine of half the angle between them: below 0.95 means turned by more than about 36
        // degrees, above 0.999 means within about 5.
        var closed = lid.Transform.Rotation;
        Assert.False(chest.CanInteract);

        room.WalkToChest();
        Assert.True(chest.CanInteract, "the chest's zone did not let the player at " + room.PlayerAt + " use it");
        Assert.True(hint.IsPulsing);

        room.TapAt(room.ScreenPointOf(RoomProps.ChestAt + new Vector3(0f, 0.8f, -1.2f)));
        room.Host.StepSeconds(0.3f);
        Assert.True(Quaternion.Dot(closed, lid.Transform.Rotation) < 0.95f, "the lid did not open");
        Assert.True(room.Host.RunUntil(() => !lid.IsPlaying, 120), "the lid's swing never ended");
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(closed, lid.Transform.Rotation)) > 0.999f, "the lid did not shut");

        // Walks back out of the zone, which must withdraw both the permission and the pulse.
        room.Walk(KeyCode.S, 0.6f);
        room.Host.StepSeconds(0.5f);
        Assert.False(chest.CanInteract);
        Assert.False(hint.IsPulsing);
    }

    /// <summary>
    /// The duck's delay falls between the two stays: 0.3 seconds is too short to set it off, 1.5 is
    /// long enough.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(1.5f, 1)]
    public void The_duck_squeaks_once_for_a_player_who_stays_on_it_and_not_for_one_who_steps_off_in_time(float stay, int squeaks)
    {
        using var room = new RoomRound();
        var duck = RoomRound.Find<AutoTriggerInteractable>("DuckMat");
        room.Teleport(RoomProps.DuckAt + new Vector3(-2.6f, 0.1f, 0f));
        room.Host.StepSeconds(0.5f);
        // Earlier lines are subtracted later, so only squeaks from this visit count.
        int before = room.Count(RoomRound.PlayInternalLine);

        room.Host.Input.Hold(KeyCode.D);
        Assert.True(room.Host.RunUntil(() => room.PlayerAt.X > RoomProps.DuckAt.X - 0.8f, 120), "the player never reached the duck");
        room.Host.Input.Release(KeyCode.D);
        room.Host.StepSeconds(stay);
        room.Host.Input.Hold(KeyCode.A);
        Assert.True(room.Host.RunUntil(() => room.PlayerAt.X < RoomProps.DuckAt.X - 2.6f, 120), "the player never stepped off the duck");
        room.Host.Input.Release(KeyCode.A);
        // Waits on after the player has left, so that a squeak still pending from the short stay
        // would be caught.
        room.Host.StepSeconds(1.5f);

        Assert.Equal(squeaks, room.Count(RoomRound.PlayInternalLine) - before);
        Assert.Equal(squeaks == 1, duck.hasTriggered);
        // Checked with the player already off the mat: a duck that squeaked keeps both flags set,
        // the other has neither.
        Assert.Equal(squeaks == 1, duck.CanInteract);
    }

    [Fact]
    public void A_respawn_puts_the_flown_plane_back_and_rearms_its_zone_with_the_marker_at_rest()
    {
        using var room = new RoomRound();
        var flight = RoomRound.Find<FrameSequenceInteractAnimation>("PlaneStand");
        var plane = RoomRound.Find<InteractableObject>("PlaneStand");
        var zone = RoomRound.Find<InteractionZone>("PlaneStandZone");
        var hint = RoomRound.Find<HintPulse>("PlaneStandHint");
        // Size and place are noted before anything moves, to compare with after the reset.
        var markerSize = hint.Transform.LocalScale;
        var first = flight.frames[0];
        var placed = first.Transform.Position;
        room.Teleport(RoomProps.PlaneAt + new Vector3(0f, 0.1f, -2.2f));
        room.Host.StepSeconds(0.5f);
        Assert.True(plane.CanInteract);
        plane.Interact();
        Assert.True(room.Host.RunUntil(() => !flight.IsPlaying, 300));
        Assert.False(first.ActiveSelf);
        Assert.True(flight.frames[^1].ActiveSelf);
        // Disabling shrinks the marker to nothing, so its full size at the end proves that the
        // zone was armed again.
        zone.Disable();
        Assert.Equal(Vector3.Zero, hint.Transform.LocalScale);

        // This teleport away from the stand plays the part of the respawn, and the half second
        // lets the props reset.
        room.Teleport(new Vector3(0f, 0.1f, 0f));
        room.Host.StepSeconds(0.5f);

        Assert.True(first.ActiveSelf);
        Assert.False(flight.frames[^1].ActiveSelf);
        Assert.Equal(placed, first.Transform.Position);
        Assert.False(flight.HasPlayed);
        Assert.True(zone.IsArmed);
        Assert.False(hint.IsPulsing);
        Assert.Equal(markerSize, hint.Transform.LocalScale);
        // The zone is armed but the player is no longer in it, so the plane cannot be used yet.
        Assert.False(plane.CanInteract);
    }
}
