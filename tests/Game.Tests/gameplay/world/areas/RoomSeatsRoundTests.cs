/*
 * Plays the room level with simulated keys and teleports, and checks how its seats take and
 * release the player. StartRoom brings the round up, Seats picks free or bot-held seats, WalkInto
 * walks the player into one, and AssertSeatedOn and AssertStanding check the whole state on either
 * side of a stand-up. The tests depend on two delays of the seat: a short guard before a direction
 * key can stand the player up, and a longer pause before the seat takes the player again. The last
 * test covers the dance mat and the eye that watches the player.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.Areas;

/// <summary>The room's seats in a real round: walking in sits the player, moving, jumping or flying stands them up.</summary>
public sealed class RoomSeatsRoundTests
{
    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    /// <summary>
    /// Returns only after the loading screen is gone and half a second more has run. The caller
    /// owns the game and has to dispose it.
    /// </summary>
    private static MenuBoot StartRoom()
    {
        var game = MenuBoot.StartRound("RoomButton", S.LoadRoomState, served: false);
        Assert.True(game.Host.RunUntil(() => !game.LoadingScreenUp, 300), "the loading screen stayed up");
        game.Host.StepSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// Goes by IsDeactivated, which is set on the seats that bots hold; passing false therefore
    /// gives the seats the player can use.
    /// </summary>
    private static List<PlayerSitPlace> Seats(bool taken)
    {
        var seats = new List<PlayerSitPlace>();
        foreach (var seat in EngineObject.FindObjectsOfType<PlayerSitPlace>())
            if (seat.IsDeactivated == taken)
                seats.Add(seat);
        return seats;
    }

    // Puts the player in front of the seat and walks it in (the room's camera looks along +z at the start).
    private static bool WalkInto(MenuBoot game, PlayerSitPlace seat, float seconds = 1.5f)
    {
        // Going down by StoolTop brings the start from the seat's height to 0.05 above the floor,
        // 2.2 units in front of the seat and so clear of it.
        Factory.PlayerController.Teleport(seat.Transform.Position + new Vector3(0f, -RoomSeats.StoolTop + 0.05f, -2.2f));
        game.Host.Step(2);
        game.Host.Input.Hold(KeyCode.W);
        // RunUntil counts frames, so the seconds are divided by the frame length: 1.5 s at 0.02 s
        // a frame would be 75 frames. It gives false when they run out, and the key is released in
        // both cases.
        bool sat = game.Host.RunUntil(() => seat.IsSitting, (int)(seconds / game.Host.FrameSeconds));
        game.Host.Input.Release(KeyCode.W);
        return sat;
    }

    /// <summary>
    /// Being seated is several things at once: the player is a child of the seat, sits at the
    /// seat's offset plus the body's own sitting offset, cannot walk because the actor is off, and
    /// is kinematic so that physics does not move it.
    /// </summary>
    private static void AssertSeatedOn(PlayerSitPlace seat)
    {
        var player = Factory.Player.Transform;
        Assert.True(seat.IsSitting);
        Assert.True(player.Parent == seat.Transform, "the sitting player is not carried by the seat");
        var expected = seat.Transform.Position + seat.playerOffset + Factory.PlayerBody.GetSittingOffset();
        Assert.True(Vector3.Distance(expected, player.Position) < 0.01f, $"seated at {player.Position}, the seat holds {expected}");
        Assert.False(Factory.PlayerController.CharacterActor.Enabled, "the seated player can still walk");
        Assert.True(Factory.Player.GetComponent<Rigidbody>().IsKinematic);
    }

    /// <summary>
    /// The reverse of AssertSeatedOn: parent, actor and rigidbody must all be restored, as any one
    /// left behind would keep the player stuck to the seat or without control.
    /// </summary>
    private static void AssertStanding(PlayerSitPlace seat)
    {
        Assert.False(seat.IsSitting);
        Assert.True(Factory.Player.Transform.Parent == null, "the player stayed on the seat");
        Assert.True(Factory.PlayerController.CharacterActor.Enabled, "the player got no control back");
        Assert.False(Factory.Player.GetComponent<Rigidbody>().IsKinematic);
    }

    [Fact]
    public void Walking_into_a_free_seat_sits_the_player_and_a_direction_after_the_guard_stands_it_up_once()
    {
        using var game = StartRoom();
        var seat = Seats(taken: false)[0];
        Assert.True(WalkInto(game, seat), "walking into a free seat did not sit the player");
        AssertSeatedOn(seat);

        // A direction within the first 0.3 s does nothing; held past it, it stands the player up.
        game.Host.Input.Hold(KeyCode.S);
        // Stays under the guard's 0.3 s. The key is not released afterwards, so the wait below
        // also shows that holding it is enough and no fresh press is needed.
        game.Host.StepSeconds(0.2f);
        Assert.True(seat.IsSitting, "the player stood up within the guard");
        Assert.True(game.Host.RunUntil(() => !seat.IsSitting, 30), "a direction never stood the player up");
        game.Host.Input.Release(KeyCode.S);
        AssertStanding(seat);
        Assert.Contains("sit player", game.Log.Messages);
        Assert.Contains("release sit player", game.Log.Messages);

        // Still inside the seat's trigger: no sitting down again until the player leaves and comes back.
        game.Host.StepSeconds(1f);
        Assert.False(seat.IsSitting, "standing in the seat sat the player down again");
        // Backing off for 0.8 s leaves the trigger and also outlasts the half second in which the
        // seat refuses the player.
        game.Host.Input.Hold(KeyCode.S);
        game.Host.StepSeconds(0.8f);
        game.Host.Input.Release(KeyCode.S);
        Assert.True(WalkInto(game, seat), "coming back to the seat did not sit the player again");
    }

    /// <summary>
    /// After 0.1 s away the player is put back and stays for 0.8 s, yet remains standing although
    /// the half second runs out meanwhile: the moment of entry decides, not the time spent inside.
    /// After 0.7 s away the pause is already over on entry, so the seat takes the player.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.7f, true)]
    public void Coming_back_to_the_seat_sits_the_player_again_only_after_half_a_second(float away, bool sits)
    {
        using var game = StartRoom();
        var seat = Seats(taken: false)[0];
        Assert.True(WalkInto(game, seat));
        // Gets past the 0.3 s guard first, so the key pressed next stands the player up within 10
        // frames.
        game.Host.StepSeconds(0.4f);
        game.Host.Input.Hold(KeyCode.S);
        Assert.True(game.Host.RunUntil(() => !seat.IsSitting, 10));
        game.Host.Input.Release(KeyCode.S);
        // Only 0.92 in front of the seat, close enough to be taken without walking; 3 units
        // further back is outside.
        var front = seat.Transform.Position + new Vector3(0f, -RoomSeats.StoolTop + 0.05f, -0.92f);
        Factory.PlayerController.Teleport(front + new Vector3(0f, 0f, -3f));
        game.Host.StepSeconds(away);
        Factory.PlayerController.Teleport(front);
        game.Host.StepSeconds(0.8f);
        Assert.Equal(sits, seat.IsSitting);
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("fly")]
    public void Jumping_or_taking_off_stands_the_player_up(string how)
    {
        using var game = StartRoom();
        var seat = Seats(taken: false)[0];
        Assert.True(WalkInto(game, seat));
        game.Host.StepSeconds(0.5f);
        // The baseline for the jump: being more than 0.5 above it 0.3 s later shows that the same
        // key press both released the seat and jumped.
        float seatedY = Factory.Player.Transform.Position.Y;
        if (how == "jump")
        {
            game.Host.Input.Tap(KeyCode.Space);
            Assert.True(game.Host.RunUntil(() => !seat.IsSitting, 5), "jump did not stand the player up");
            AssertStanding(seat);
            game.Host.StepSeconds(0.3f);
            Assert.True(Factory.Player.Transform.Position.Y > seatedY + 0.5f, "the player stood up but did not jump");
        }
        else
        {
            Factory.PlayerController.Flying.EnableFlying(ItemIdentifierMap.carpet_vehicle);
            game.Host.Step(2);
            Assert.False(seat.IsSitting, "taking off left the player seated");
            Assert.True(Factory.Player.Transform.Parent == null);
            Assert.True(Factory.PlayerController.IsFlying, "standing up for the flight lost the flight");
        }
    }

    [Fact]
    public void Bots_fill_a_share_of_the_seats_and_a_bots_seat_cannot_be_taken()
    {
        using var game = StartRoom();
        var taken = Seats(taken: true);
        int n = RoomSeats.SeatCount;
        // Both bounds are rounded down to whole seats. With 10 seats and ratios of 0.25 and 0.58,
        // for example, 2 to 5 taken seats would pass.
        Assert.InRange(taken.Count, (int)MathF.Floor(RoomSeats.MinBotsFillRatio * n), (int)MathF.Floor(RoomSeats.MaxBotsFillRatio * n));
        foreach (var seat in taken)
            Assert.NotNull(seat.GetComponentInChildren<BotBodyRandomizer>());
        Assert.False(WalkInto(game, taken[0]), "the player sat on a bot's seat");
        foreach (var seat in EngineObject.FindObjectsOfType<PlayerSitPlace>())
            Assert.False(seat.IsSitting);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_player_killed_while_seated_is_taken_off_the_seat_at_the_respawn_point()
    {
        using var game = StartRoom();
        var seat = Seats(taken: false)[0];
        Assert.True(WalkInto(game, seat));
        Factory.PlayerDeath.KillPlayer(Cataclysm.Tornado, false, false);
        // Checked before any frame is stepped, so the kill itself has to release the seat rather
        // than a later update.
        Assert.False(seat.IsSitting);
        Assert.True(Factory.Player.Transform.Parent == null, "the killed player stayed on the seat");
        game.Host.StepSeconds(3f);
        Assert.True(Factory.PlayerController.CharacterActor.Enabled, "the killed player never got control back");
        Assert.False(Factory.Player.GetComponent<Rigidbody>().IsKinematic);
        Assert.True(Vector3.Distance(seat.Transform.Position, Factory.Player.Transform.Position) > 2f, "the player is still at the seat");
    }

    [Fact]
    public void The_dance_mat_makes_the_player_dance_while_on_it_and_the_eye_follows_within_its_limits()
    {
        using var game = StartRoom();
        var animator = Factory.Player.GetComponent<Animator>();
        var eye = EngineObject.FindObjectOfType<LookingEye>();
        Factory.PlayerController.Teleport(RoomSeats.DanceMatAt + new Vector3(0f, 0.05f, 0f));
        game.Host.StepSeconds(1.5f);
        Assert.True(animator.GetBool(CharacterAnimatorAssets.IsDancing), "the player does not dance on the mat");
        // From the mat, off to the eye's side: it turns towards the player.
        var toPlayer = Vector3.Normalize(Factory.PlayerBody.Transform.Position - eye.Transform.Position);
        // A dot product above 0.95 between unit vectors means the eye is within about 18 degrees
        // of the player.
        Assert.True(Vector3.Dot(eye.eyeTransform.Forward, toPlayer) > 0.95f, "the eye does not look at the player");

        Factory.PlayerController.Teleport(new Vector3(0f, 0.05f, -6f));
        game.Host.Step(3);
        Assert.False(animator.GetBool(CharacterAnimatorAssets.IsDancing), "the player kept dancing off the mat");

        // Right under the eye, beyond what it may turn: it stops at its limits.
        Factory.PlayerController.Teleport(new Vector3(20f, 0.05f, 20f));
        game.Host.StepSeconds(2f);
        var e = eye.eyeTransform.LocalEulerAngles;
        // Euler angles may be reported from 0 to 360, so those above 180 are made negative first:
        // 350 becomes -10 and can be compared with a limit that holds in both directions.
        foreach (var (angle, limit) in new[] { (e.X, eye.rotateLimit.X), (e.Y, eye.rotateLimit.Y), (e.Z, eye.rotateLimit.Z) })
            Assert.InRange(angle > 180f ? angle - 360f : angle, -limit - 0.01f, limit + 0.01f);
        // Staying within the limits would also be true of an eye that never moved; coming within
        // one degree of the yaw limit rules that out.
        Assert.True(MathF.Abs(NormalizedYaw(e.Y)) > eye.rotateLimit.Y - 1f, "the eye did not turn as far as it may");
    }

    /// <summary>
    /// Maps 0 to 360 onto -180 to 180: 270 becomes -90, while 180 itself stays as it is.
    /// </summary>
    private static float NormalizedYaw(float y) => y > 180f ? y - 360f : y;
}

