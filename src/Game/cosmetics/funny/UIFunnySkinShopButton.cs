using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// The grid's shop: while shown it sells the selected skin for the price of its rarity, and a purchase
/// unlocks it through the selector.
/// </summary>
public class UIFunnySkinShopButton : SceneComponent
{
    public UIFunnySkinSelector selector;
    public UICurrencyBuyButton buyButton;
    public CurrencyDefinition currency;
    public Dictionary<Rarity, int> prices = new();

    private Action onBought;
    private FunnySkin _priced;

    protected override void OnEnable()
    {
        onBought ??= OnBought;
        buyButton.OnBuySuccess -= onBought;
        buyButton.OnBuySuccess += onBought;
        _priced = null;
        Refresh();
    }

    protected override void OnDisable()
    {
        buyButton.OnBuySuccess -= onBought;
        _priced = null;
    }

    // Another locked skin may be picked while the button stays up.
    protected override void Update()
    {
        if (selector.selectedSkin != _priced)
            Refresh();
    }

    public int PriceOf(FunnySkin skin) => skin != null && prices.TryGetValue(skin.rarity, out var price) ? price : 0;

    private void Refresh()
    {
        _priced = selector.selectedSkin;
        if (_priced != null)
            buyButton.Activate(PriceOf(_priced), currency);
    }

    private void OnBought() => selector.OnBuyButtonSuccess();
}
