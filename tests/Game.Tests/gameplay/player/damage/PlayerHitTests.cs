using Engine;
using Game.Gameplay.Player;
using Game.Tests.Gameplay.Player.Death;
using Platform.Analytics;

namespace Game.Tests.Gameplay.Player.Damage;

/// <summary>Hits on the player of a real first-episode round, as a bot's weapon lands them.</summary>
public sealed class PlayerHitTests
{
    private static int HitsReported() => HostedAnalytics.Client.Records.Count(r => r.Name == PlayerController.HitPlayerEvent);

    // A hit the moment the player is neither immune nor stunned, so a bot's earlier hit cannot mask it.
    private static void HitWhenVulnerable(RoundPlay round, PlayerController player, DamageHandler target)
    {
        Assert.True(round.Host.RunUntil(() => !player.IsImmortal() && !player.IsStun, 600), "the player stayed immune");
        target.TakeDamage();
    }

    // Without the shipped values: no remote value keeps the component's own six seconds; a remote time replaces it.
    [Theory]
    [InlineData(null, 6f)]
    [InlineData("""{"ImmortalConfig":{"version":"","CDImmortalTime":3}}""", 3f)]
    public void A_hit_costs_one_part_and_makes_the_player_immune_for_the_window(string remoteConfigJson, float window)
    {
        using var round = new RoundPlay(served: false, remoteConfigJson: remoteConfigJson);
        var player = round.Factory.PlayerController;
        var target = round.Factory.Player.GetComponent<DamageHandler>();
        Assert.True(round.Collect(round.OwnPartsOnGround()[0]));
        Assert.True(round.Collect(round.OwnPartsOnGround().Find(p => !round.Body.IsPartPlaced(p.BodyPart.PartType))));
        Assert.Equal(2, round.WornCount());

        HitWhenVulnerable(round, player, target);
        int hits = HitsReported();
        Assert.Equal(1, round.WornCount());
        Assert.True(player.IsStun);

        // Two seconds on the two-second stun is over, so only the invulnerability keeps the parts on.
        round.Host.StepSeconds(2.05f);
        Assert.False(player.IsStun);
        target.TakeDamage();
        round.Host.StepSeconds(window - 2.05f - 0.4f);
        target.TakeDamage();
        Assert.Equal(1, round.WornCount());
        Assert.Equal(hits, HitsReported());

        round.Host.StepSeconds(0.7f);
        Assert.False(player.IsImmortal());
        target.TakeDamage();
        Assert.Equal(0, round.WornCount());
        Assert.Equal(hits + 1, HitsReported());
    }
}
