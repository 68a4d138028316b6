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
