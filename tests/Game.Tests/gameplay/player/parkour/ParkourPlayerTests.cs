using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.Player;
using Game.Tests.Gameplay.Player.Death;
using Platform.Analytics;

namespace Game.Tests.Gameplay.Player.Parkour;

/// <summary>Falling out of a real first-episode round: off the island into the sea, or from too high.</summary>
public sealed class ParkourPlayerTests : IDisposable
{
    private readonly RoundPlay round = new();

    public void Dispose() => round.Dispose();

    private ParkourPlayer Parkour => round.Factory.Player.GetComponent<ParkourPlayer>();

    private bool Visible => round.Body.rootModel.SceneObject.ActiveSelf;

    // The reset point hangs a little over the start pad: standing on the pad below it counts.
    private bool AtResetPoint
    {
        get
        {
            var offset = round.PlayerAt - round.Death.PlayerResetPoint;
            return new Vector2(offset.X, offset.Z).Length() < 0.6f && MathF.Abs(offset.Y) < 1.2f;
        }
    }

    [Fact]
    public void Walking_off_a_corners_outer_side_drops_into_the_sea_and_respawns_at_the_reset_point()
    {
        // The north-east corner's outer edge, facing north: the rim below is too low to catch the drop.
        round.Teleport(new Vector3(LevelNames.TowerOffset, LevelNames.TowerTop + 0.1f, LevelNames.TowerOffset + 2.5f));
        round.Host.Input.Hold(KeyCode.W);
        bool overSea = round.Host.RunUntil(() => round.PlayerAt.Z > LevelNames.EpisodeHalfSize && round.PlayerAt.Y < -1f, 300);
        round.Host.Input.Release(KeyCode.W);
        Assert.True(overSea, "the player did not go over the rim; at " + round.PlayerAt);

        Assert.True(round.Host.RunUntil(() => AtResetPoint, 300), "the player was not brought back; at " + round.PlayerAt);
        Assert.Contains("PLAYER SPAWNING ON DEATH", round.Game.Log.Messages);
        Assert.Single(HostedAnalytics.Client.Named("LEVEL_FAILED_COUNT"));
        Assert.False(Parkour.Failed);
        Assert.True(Visible, "the player came back hidden");
        Assert.False(round.Panel.IsShown, "a fall is not a cataclysm death");

        // Back on the island the watch is armed again: standing still fails nothing more.
        round.Host.StepSeconds(2f);
        Assert.True(AtResetPoint, "the player left the reset point: " + round.PlayerAt);
        Assert.Single(round.Game.Log.Messages, m => m == "PLAYER SPAWNING ON DEATH");
    }

    [Theory]
    [InlineData(16f, true)]
    [InlineData(13f, false)]
    public void A_landing_from_the_lethal_height_respawns_the_player_and_a_lower_one_does_not(float height, bool lethal)
    {
        var drop = new Vector3(6f, height, -6f);
        round.Teleport(drop);
        Assert.True(round.Host.RunUntil(() => round.Actor.IsGrounded && round.PlayerAt.Y < 1f, 300), "never landed");
        round.Host.Step(5);

        Assert.Contains(round.Game.Log.Messages, m => m.StartsWith("[ParkourPlayer] Fall distance: "));
        Assert.Equal(lethal, round.Game.Log.Messages.Contains("PLAYER SPAWNING ON DEATH"));
        Assert.Equal(lethal, AtResetPoint);
        Assert.True(Visible);
    }
}

/// <summary>The failure watch's thresholds and the respawn's grace, in a real first-episode round.</summary>
public sealed class ParkourPlayerFailureTests : IDisposable
{
    private readonly RoundPlay round = new(served: false);

    public void Dispose() => round.Dispose();

    private ParkourPlayer Parkour => round.Factory.Player.GetComponent<ParkourPlayer>();

    private int Fails => HostedAnalytics.Client.Named("LEVEL_FAILED_COUNT").Count();

    // The landing settles within a few hundredths, so the drop is set just around the line and the logged
    // distance is what the rule is checked against.
    [Theory]
    [InlineData(15.1f)]
    [InlineData(14.85f)]
    public void A_landing_fails_exactly_when_the_logged_fall_reaches_the_lethal_distance(float height)
    {
        round.Host.RunUntil(() => round.Actor.IsGrounded, 120);
        float floor = round.PlayerAt.Y;
        round.Actor.Teleport(new Vector3(6f, floor + height, -6f));
        const string prefix = "[ParkourPlayer] Fall distance: ";
        Assert.True(round.Host.RunUntil(() => round.Game.Log.Messages.Any(m => m.StartsWith(prefix)), 300));
        float fall = float.Parse(round.Game.Log.Messages.First(m => m.StartsWith(prefix))[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(fall, height - 0.2f, height + 0.2f);
        Assert.Equal(fall >= ParkourPlayer.DefaultLethalFallDistance ? 1 : 0, Fails);
    }

    [Fact]
    public void A_respawn_mid_air_forgives_the_landing_and_the_drop_for_their_grace_frames()
    {
        // The death puts the player back after the respawn call, so the landing right after is not a fall.
        round.Actor.Teleport(new Vector3(6f, 30f, -6f));
        round.Host.Step(3);
        Parkour.OnRespawned();
        round.Actor.Teleport(new Vector3(6f, 0.2f, -6f));
        round.Host.Step(8);
        Assert.Equal(0, Fails);

        // Far below the floor: the drop check waits ten frames after a respawn.
        Parkour.OnRespawned();
        round.Actor.Teleport(new Vector3(200f, -40f, 200f));
        round.Host.Step(8);
        Assert.Equal(0, Fails);
        round.Host.Step(3);
        Assert.Equal(1, Fails);
    }

    [Fact]
    public void A_fail_on_a_named_element_reports_the_element_without_copy_number_or_blanks()
    {
        Resources.Load<BrantelFramework.StringVariable>(PlayerAssets.CurrentElementNamePath).Value = " Ramp Big (3)";
        round.Actor.Teleport(new Vector3(6f, 17f, -6f));
        Assert.True(round.Host.RunUntil(() => Fails > 0, 300));
        Assert.Single(HostedAnalytics.Client.Named("LEVEL_FAILED_ELEMENT_RampBig"));
    }
}

/// <summary>The damage strip of the parkour world, entered from the menu's PARKOUR button.</summary>
public sealed class ParkourPlayerDamageTests
{
    [Fact]
    public void A_player_already_failed_takes_no_second_failure_from_the_damage_strip_and_fails_again_once_respawned()
    {
        using var world = new Game.Tests.Modes.Parkour.ParkourWorld();
        var strip = SceneObject.FindWithTag(ParkourPlayer.damageTag);
        for (int part = 0; strip == null && part < 4; part++)
        {
            // A fresh world starts with its gentlest pieces: parts are completed until the strip is laid.
            world.StepInto(world.Manager.CurrentCheckpointList[^1]);
            world.Click(ParkourScreens.ContinueButton);
            world.Game.Host.Step(3);
            strip = SceneObject.FindWithTag(ParkourPlayer.damageTag);
        }
        Assert.True(strip != null, "no damage strip on the course");
        var player = world.Manager.Player;
        var failedChannel = world.Asset<BrantelFramework.VoidEventChannel>(ParkourAssets.PlayerFailed);
        var raised = new List<bool>();
        Action record = () => raised.Add(player.Failed);
        failedChannel.AddListener(record);

        player.actor.Teleport(strip.Transform.Position + new Vector3(0f, 0.2f, 0f));
        world.Game.Host.Step(5);
        // The failure is taken before it is announced: a listener already sees the player failed.
        Assert.Equal(new[] { true }, raised);
        Assert.True(world.ScreenOpen(ParkourScreens.FailedScreen));

        // Off the strip and onto it again under the failure screen.
        player.actor.Teleport(strip.Transform.Position + new Vector3(0f, 0.2f, -3f));
        world.Game.Host.Step(5);
        player.actor.Teleport(strip.Transform.Position + new Vector3(0f, 0.2f, 0f));
        world.Game.Host.Step(5);
        Assert.Single(raised);

        world.Click(ParkourScreens.RespawnButton);
        world.Game.Host.Step(15);
        Assert.False(player.Failed);
        player.actor.Teleport(strip.Transform.Position + new Vector3(0f, 0.2f, 0f));
        world.Game.Host.Step(5);
        failedChannel.RemoveListener(record);
        Assert.Equal(new[] { true, true }, raised);
    }
}
