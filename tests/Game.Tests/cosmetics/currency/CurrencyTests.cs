/*
 * Exercises the currency parts of the obby helpers scene through real clicks: the buy button that
 * sells coins for gems, the exchange from coins to gems, and the counter text. The tests set the
 * balances in game.Gems and game.Coins, activate the button with a price and a currency where they
 * need one, click, and read balances, texts and sprites back. The button takes the price before it
 * calls OnBuySuccess, and that handler grants the coins.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Tests.Cosmetics.Obby;

namespace Game.Tests.Cosmetics.Currency;

/// <summary>The buy button, the exchange and the counters as the obby development scene wires them.</summary>
public sealed class CurrencyTests : IDisposable
{
    private readonly ObbyHelpersGame game = new();

    public void Dispose() => game.Dispose();

    private UICurrencyBuyButton Buy => game.BuyButton;

    private string PriceText => Buy.textMesh.Text;

    /// <summary>
    /// The cases cover a balance equal to the price, above it and below it, and a price of 0, which
    /// is bought even with an empty balance.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 0)]
    [InlineData(10, 3, true, 7)]
    [InlineData(2, 3, false, 2)]
    [InlineData(0, 0, true, 0)]
    [InlineData(4, 0, true, 4)]
    public void A_click_buys_when_the_balance_is_not_below_the_price(int balance, int price, bool buys, int after)
    {
        game.Gems.Value = balance;
        Buy.Activate(price, null);
        int failed = 0;
        int seenOnSuccess = -1;
        // The scene's own handler is kept and called from the replacement, as it is what adds the
        // coins. The gems are noted before it runs, which shows that the price has already been
        // taken by then.
        var paid = Buy.OnBuySuccess;
        Buy.OnBuySuccess = () =>
        {
            seenOnSuccess = game.Gems.Value;
            paid();
        };
        Buy.OnBuyFailed = () => failed++;

        game.Ui.Click(ObbyHelpersScene.BuyButtonName);

        Assert.Equal(after, game.Gems.Value);
        Assert.Equal(buys ? ObbyAssets.CoinsPerPurchase : 0, game.Coins.Value);
        Assert.Equal(buys ? 0 : 1, failed);
        // The -1 stays when the success handler never ran.
        Assert.Equal(buys ? after : -1, seenOnSuccess);
        Assert.Equal(price.ToString(), PriceText);
        // The sprite follows the balance after the click: 3 gems at a price of 3 leave 0, so the
        // button that has just sold now shows the not-enough sprite, while 10 at 3 leave 7 and
        // keep the other.
        Assert.Equal(after < price ? Buy.notEnoughMoneySprite : Buy.enoughMoneySprite, Buy.background.Sprite);
    }

    [Fact]
    public void Activating_without_a_currency_keeps_charging_the_previous_one()
    {
        game.Gems.Value = 5;
        game.Coins.Value = 5;
        // A null currency keeps the one the button already has, so 4 of the 5 gems are charged and
        // the coins are not.
        Buy.Activate(4, null);

        Assert.Same(ObbyAssets.Gems, Buy.Currency);
        Assert.Equal("4", PriceText);
        game.Ui.Click(ObbyHelpersScene.BuyButtonName);
        Assert.Equal(1, game.Gems.Value);
        Assert.Equal(5 + ObbyAssets.CoinsPerPurchase, game.Coins.Value);
    }

    [Fact]
    public void Activated_again_or_after_a_deactivation_the_button_charges_once_per_click()
    {
        game.Gems.Value = 100;
        int price = ObbyAssets.CoinsPriceInGems;
        Buy.Activate(price, ObbyAssets.Gems);
        game.Ui.Click(ObbyHelpersScene.BuyButtonName);
        Assert.Equal(100 - price, game.Gems.Value);

        Buy.Deactivate();
        Assert.False(Buy.SceneObject.ActiveSelf);
        // If the deactivation left the earlier click handler in place, the next click would charge
        // twice and the gems would drop below 100 - 2 * price.
        Buy.Activate(price, ObbyAssets.Gems);
        game.Ui.Click(ObbyHelpersScene.BuyButtonName);
        Assert.Equal(100 - 2 * price, game.Gems.Value);

        // Hidden with its panel (disabled, not deactivated), then activated by its owner on the way back.
        var panel = Buy.Transform.Parent.SceneObject;
        panel.SetActive(false);
        // Deactivate runs while the panel is already hidden, and it must still drop the click
        // handler, or the click after the return would charge twice.
        Buy.Deactivate();
        panel.SetActive(true);
        Buy.Activate(price, ObbyAssets.Gems);
        game.Ui.Click(ObbyHelpersScene.BuyButtonName);
        Assert.Equal(100 - 3 * price, game.Gems.Value);
    }

    [Fact]
    public void Without_any_currency_an_activation_is_an_error_and_the_button_stays_hidden()
    {
        Buy.Deactivate();
        // With the button's own currency cleared as well, the null passed below leaves nothing to
        // fall back on.
        Buy.currency = null;

        Buy.Activate(5, null);

        Assert.False(Buy.SceneObject.ActiveSelf);
        Assert.Contains(game.Boot.Log.Messages, m => m.StartsWith("[UICurrencyBuyButton]"));
    }

    /// <summary>
    /// One coin short trades nothing, the exact amount trades down to 0, and three coins too many
    /// stay as the remainder. One click trades for a single gem.
    /// </summary>
    [Theory]
    [InlineData(ObbyAssets.CoinsPerGem - 1, ObbyAssets.CoinsPerGem - 1, 0)]
    [InlineData(ObbyAssets.CoinsPerGem, 0, 1)]
    [InlineData(ObbyAssets.CoinsPerGem + 3, 3, 1)]
    public void The_exchange_trades_only_when_the_coins_cover_it(int coins, int coinsAfter, int gemsAfter)
    {
        game.Coins.Value = coins;

        game.Ui.Click(ObbyHelpersScene.ExchangeButtonName);

        Assert.Equal(coinsAfter, game.Coins.Value);
        Assert.Equal(gemsAfter, game.Gems.Value);
        Assert.Equal(coinsAfter.ToString(), game.CoinCounterText);
    }

    [Fact]
    public void A_negative_add_takes_the_counter_below_zero_with_its_sign()
    {
        var take = ConfigAsset.Create<AddCurrencyScriptableAction>("TakeCoins");
        take.definition = ObbyAssets.Coins;
        // Adding -15 to 10 gives -5: the add action neither refuses the amount nor stops at zero.
        take.value = -15;
        game.Coins.Value = 10;

        take.Invoke();

        Assert.Equal(-5, game.Coins.Value);
        Assert.Equal("-5", game.CoinCounterText);
    }
}
