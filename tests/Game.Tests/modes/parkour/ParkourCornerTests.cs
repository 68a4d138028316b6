using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Modes.Parkour;
using Game.Tests.Gameplay.Player.Death;
using Game.UI.Windows.Rewards;

namespace Game.Tests.Modes.Parkour;

/// <summary>The first episode's parkour corner, played from the real menu on the game's own defaults.</summary>
public sealed class ParkourCornerTests : IDisposable
{
    private readonly RoundPlay round = new(served: false);

    public void Dispose() => round.Dispose();

    private PlayerController Controller => round.Factory.Player.GetComponent<PlayerController>();

    private Rigidbody Body => round.Factory.Player.GetComponent<Rigidbody>();

    private bool Frames(Func<bool> condition, float seconds) => round.Host.RunUntil(condition, (int)(seconds / round.Host.FrameSeconds) + 1);

    [Fact]
    public void Walking_into_the_cannon_fires_the_player_over_the_sea_to_the_isle_where_the_landing_hands_control_back()
    {
        var cannon = EngineObject.FindObjectOfType<CannonTrigger>();
        round.Teleport(Phase1Level.CannonAt + new Vector3(3.5f, 0.1f, 0f));
        round.Host.Input.Hold(KeyCode.A);
        bool inside = Frames(() => Controller.InCannon, 3f);
        round.Host.Input.Release(KeyCode.A);
        Assert.True(inside, "the player never got into the cannon; at " + round.PlayerAt);

        Assert.True(Frames(() => !Controller.InCannon, 2f), "the cannon never fired");
        Assert.True(Controller.IsFreeFall, "the shot player is not in free fall");
        var shot = cannon.shotPosition.Forward;
        Frames(() => Body.Velocity.LengthSquared() > 1f, 0.1f);
        var v = Body.Velocity;
        Assert.True(Vector3.Dot(Vector3.Normalize(v), shot) > 0.95f, "launched along " + v + ", the shot point faces " + shot);
        Assert.True(shot.X < -0.5f && shot.Y > 0.4f, "the turned cannon should face the sea and up: " + shot);

        Assert.True(Frames(() => !Controller.IsFreeFall, 4f), "the flight never ended; at " + round.PlayerAt);
        round.Host.Step(30);
        var at = round.PlayerAt;
        Assert.InRange(at.X, Phase1Level.IsleCenter.X - 5f, Phase1Level.IsleCenter.X + 5f);
        Assert.InRange(at.Z, Phase1Level.IsleCenter.Z - 5f, Phase1Level.IsleCenter.Z + 5f);
        Assert.True(at.Y > Phase1Level.IsleTop - 0.2f, "the player did not land on the isle: " + at);
        Assert.False(round.Panel.IsShown);
    }
}
