using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Gameplay.Player.Death;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>
/// The wave and the lava of a real first-episode round against the level's raised corners: a player who
/// climbs a corner's ramp stays dry, one left on the ground is caught.
/// </summary>
public sealed class CataclysmRefugeTests : IDisposable
{
    // The north-east corner: its ramp climbs toward growing z, the way the player faces at the start.
    private static readonly Vector3 RampFoot = new(LevelNames.TowerOffset, 0.1f, 8f);
    private static readonly Vector3 OnTheGround = new(0f, 0.2f, -8f);

    private readonly RoundPlay round = new();

    public void Dispose() => round.Dispose();

    /// <summary>Walks up the corner's ramp with the forward key, as a player heeding the banner does.</summary>
    private void ClimbTheCorner()
    {
        round.Teleport(RampFoot);
        round.Host.Input.Hold(KeyCode.W);
        bool up = round.Host.RunUntil(() => round.PlayerAt.Y > LevelNames.TowerTop - 0.1f && round.PlayerAt.Z > 23f, 300);
        round.Host.Input.Release(KeyCode.W);
        Assert.True(up, "the ramp did not take the player up the corner; at " + round.PlayerAt);
        round.Host.Step(30);
    }

    /// <summary>Lets the real scheduler run, the player safe on a corner, until <paramref name="type"/> spawns.</summary>
    private void WaitForSpawnOf(Cataclysm type)
    {
        bool spawned = round.Host.RunUntil(() => IsRunning(type), (int)(300f / round.Host.FrameSeconds));
        Assert.True(spawned, "no " + type + " came");
        Assert.False(round.Panel.IsShown, "the player died on the corner before the " + type);
    }

    private bool IsRunning(Cataclysm type)
    {
        var current = round.Factory.CataclysmManager.CurrentCataclysm;
        return type switch
        {
            Cataclysm.Tsunami => current is Tsunami t && t != null,
            Cataclysm.Lava => current is Lava l && l != null,
            _ => false,
        };
    }

    [Theory]
    [InlineData(Cataclysm.Tsunami, true)]
    [InlineData(Cataclysm.Tsunami, false)]
    [InlineData(Cataclysm.Lava, true)]
    [InlineData(Cataclysm.Lava, false)]
    public void A_player_on_a_raised_corner_outlasts_the_cataclysm_and_one_on_the_ground_is_caught(Cataclysm type, bool climbs)
    {
        ClimbTheCorner();
        WaitForSpawnOf(type);
        if (!climbs)
            round.Teleport(OnTheGround);

        bool caught = round.Host.RunUntil(() => round.Panel.IsShown || !IsRunning(type), (int)(40f / round.Host.FrameSeconds));
        Assert.True(caught || !IsRunning(type), "the " + type + " never ended");
        Assert.Equal(!climbs, round.Panel.IsShown);
        if (climbs)
            Assert.True(round.PlayerAt.Y > LevelNames.TowerTop - 0.1f, "the player left the corner: " + round.PlayerAt);
    }

    [Fact]
    public void Setting_off_from_the_start_when_the_wave_is_announced_reaches_a_corner_before_it()
    {
        round.Teleport(new Vector3(LevelNames.TowerOffset, LevelNames.TowerTop + 0.2f, LevelNames.TowerOffset));
        WaitForSpawnOf(Cataclysm.Tsunami);
        round.Teleport(round.Death.PlayerResetPoint);

        // Round the low wall ahead, across to the north-east corner's ramp and up it.
        Walk(KeyCode.W, 1f);
        Walk(KeyCode.D, 4.2f);
        Walk(KeyCode.W, 3.4f);
        round.Host.RunUntil(() => round.Panel.IsShown || !IsRunning(Cataclysm.Tsunami), (int)(20f / round.Host.FrameSeconds));

        Assert.False(round.Panel.IsShown, "the wave caught the player at " + round.PlayerAt);
        Assert.True(round.PlayerAt.Y > LevelNames.TowerTop - 0.1f, "the player is not on the corner: " + round.PlayerAt);
    }

    /// <summary>
    /// Holds <paramref name="key"/> for <paramref name="seconds"/> of game time. An ad break stops the round
    /// and swallows the key held under it, so the player lets go and presses again once it has gone.
    /// </summary>
    private void Walk(KeyCode key, float seconds)
    {
        float end = Engine.Time.GameTime + seconds;
        round.Host.Input.Hold(key);
        while (Engine.Time.GameTime < end)
        {
            round.Host.Step();
            if (!global::Vantor.ADS.Core.AdsInterop.isFullscreenAdVisible && Engine.Time.TimeScale > 0f)
                continue;
            round.Host.Input.Release(key);
            round.Host.RunUntil(() => !global::Vantor.ADS.Core.AdsInterop.isFullscreenAdVisible && Engine.Time.TimeScale > 0f, (int)(30f / round.Host.FrameSeconds));
            round.Host.Input.Hold(key);
        }
        round.Host.Input.Release(key);
    }
}
