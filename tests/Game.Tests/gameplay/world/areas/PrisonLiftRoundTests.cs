/*
 * Takes one player through a whole trip of the prison lift, each stage starting from the state the
 * last one left. A teleport onto the platform seats the player, the ride is timed from the
 * PrisonLift constants, and a held key then stands the player up so that the descent can be
 * measured.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.Areas;

/// <summary>The prison tower's lift in a real round: it carries a seated player up and goes home without them.</summary>
public sealed class PrisonLiftRoundTests
{
    [Fact]
    public void A_seated_player_rides_the_lift_to_its_top_and_the_lift_returns_once_they_stand_up()
    {
        using var game = MenuBoot.StartRound("PrisonEscapeButton", S.LoadPrisonState, served: false);
        Assert.True(game.Host.RunUntil(() => !game.LoadingScreenUp, 300), "the loading screen stayed up");
        var factory = ServiceLocator.Get<GameFactory>();
        var lift = EngineObject.FindObjectOfType<PlatterLift>();
        var seat = lift.sitPlace;

        factory.PlayerController.Teleport(PrisonLift.Bottom + new Vector3(0f, PrisonLift.PlatformThickness + 0.05f, 0f));
        Assert.True(game.Host.RunUntil(() => seat.IsSitting, 30), "stepping onto the lift's seat did not sit the player");
        // Rise divided by speed is the bare travel time; the extra second below lets the lift
        // arrive and stop before it is measured.
        float ride = PrisonLift.Rise / PrisonLift.Speed;
        game.Host.StepSeconds(ride + 1f);
        var top = lift.endPos.Position;
        Assert.True(Vector3.Distance(top, lift.Transform.Position) <= PlatterLift.ArriveDistance, "the lift stopped at " + lift.Transform.Position);
        Assert.True(factory.Player.Transform.Parent == seat.Transform && factory.Player.Transform.Position.Y > top.Y - 1f, "the player did not ride up with the lift");
        // Compared exactly half a second later, so a lift that still creeps or jitters at the top
        // fails.
        var stopped = lift.Transform.Position;
        game.Host.StepSeconds(0.5f);
        Assert.Equal(stopped, lift.Transform.Position);

        // Standing up and walking off onto the tower: the lift heads home at its release speed.
        game.Host.Input.Hold(KeyCode.A);
        Assert.True(game.Host.RunUntil(() => !seat.IsSitting, 30), "a direction did not stand the player up");
        float from = lift.Transform.Position.Y;
        // Together with the 0.4 s after the key is released this makes one second, so the height
        // lost since the stand-up equals the release speed in units per second.
        game.Host.StepSeconds(0.6f);
        game.Host.Input.Release(KeyCode.A);
        game.Host.StepSeconds(0.4f);
        Assert.Equal(PrisonLift.ReleaseSpeed, from - lift.Transform.Position.Y, 1);
        // A full descent's time on top of the second already travelled, which leaves a margin for
        // arriving.
        game.Host.StepSeconds(PrisonLift.Rise / PrisonLift.ReleaseSpeed);
        Assert.True(Vector3.Distance(lift.startPos.Position, lift.Transform.Position) <= PlatterLift.ArriveDistance,
            "the lift did not go home: " + lift.Transform.Position + (seat.IsSitting ? ", the player sat down again" : ""));
        Assert.True(factory.Player.Transform.Position.Y > top.Y - 0.5f, "the player did not get off onto the tower: " + factory.Player.Transform.Position);
    }
}
