/*
 * Follows a gem coin from the moment the walking player hooks it until it is collected and saved.
 * Each test holds W until the first coin starts moving towards the player, then releases it. Two
 * of them set the coin's speed to zero at that point, so they can place it by hand and test the
 * hooking and distance rules without it flying on.
 */
using System.Numerics;
using Engine;
using Game.Content;

namespace Game.Tests.Cosmetics.Obby;

/// <summary>Gem coins on the obby development scene: walked into, flown to the player, collected, saved.</summary>
public sealed class CoinCollectorTests : IDisposable
{
    private readonly ObbyHelpersGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_coin_walked_into_flies_to_the_collect_point_pays_its_gems_and_the_balance_survives_a_save_and_a_reboot()
    {
        var coin = game.Coin(0);
        game.Host.Input.Hold(KeyCode.W);
        Assert.True(game.Host.RunUntil(() => coin.MovingToPlayer, 300), "the player never reached the first coin; at " + game.Player.Position);
        game.Host.Input.Release(KeyCode.W);
        // Being hooked pays nothing; the gems arrive only with the coin.
        Assert.Equal(0, game.Gems.Value);

        Assert.True(game.Host.RunUntil(() => coin.Collected, 120), "the coin never arrived");
        Assert.Equal(ObbyTemplates.CoinGems, game.Gems.Value);
        Assert.Equal(ObbyTemplates.CoinGems.ToString(), game.GemCounterText);
        Assert.True(coin.visual == null, "the coin's visual stayed");
        Assert.False(coin.grabCollider.Enabled);

        // The save is requested explicitly, so the balance after the reboot must come from stored
        // data.
        game.Ui.Click(ObbyHelpersScene.SaveButtonName);
        game.Reboot();
        Assert.Equal(ObbyTemplates.CoinGems, game.Gems.Value);
        Assert.Equal(ObbyTemplates.CoinGems.ToString(), game.GemCounterText);
    }

    [Fact]
    public void A_flying_coin_that_leaves_and_reenters_the_reach_is_hooked_once()
    {
        var coin = game.Coin(0);
        game.Host.Input.Hold(KeyCode.W);
        Assert.True(game.Host.RunUntil(() => coin.MovingToPlayer, 300), "the player never reached the first coin");
        coin.movingSpeed = 0f;
        game.Host.Input.Release(KeyCode.W);
        var near = coin.Transform.Position;
        // Five units away takes the coin out of reach, and the steps on either side let the
        // collector notice it leaving and entering. A second hook would raise the count to 2.
        coin.Transform.Position = near + new Vector3(0f, 0f, 5f);
        game.Host.Step(3);
        coin.Transform.Position = near;
        game.Host.Step(3);

        Assert.Equal(1, game.Collector.HookedCount);
    }

    [Fact]
    public void A_coin_exactly_at_the_collect_distance_waits_until_it_is_closer()
    {
        var coin = game.Coin(0);
        game.Host.Input.Hold(KeyCode.W);
        Assert.True(game.Host.RunUntil(() => coin.MovingToPlayer, 300), "the player never reached the first coin");
        coin.movingSpeed = 0f;
        game.Host.Input.Release(KeyCode.W);
        game.Host.Step(2);
        var point = game.Collector.collectPoint.Position;
        coin.Transform.Position = point + new Vector3(0f, 0f, 0.5f);
        // The limit is measured from the coin's actual position instead of being written as 0.5,
        // so rounding cannot make the two differ and the test hits exact equality.
        game.Collector.collectDistance = Vector3.Distance(coin.Transform.Position, point);
        game.Host.Step(5);
        Assert.False(coin.Collected);

        // At 0.4 the coin is inside the limit of about 0.5, so one step is enough; the comparison
        // is therefore strictly less than.
        coin.Transform.Position = point + new Vector3(0f, 0f, 0.4f);
        game.Host.Step();
        Assert.True(coin.Collected);
        Assert.Equal(ObbyTemplates.CoinGems, game.Gems.Value);
    }
}
