using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Shop;

/// <summary>The shop's prices: the currency and price of a random funny skin of each rarity.</summary>
public class ShopConfig : ConfigAsset
{
    public Dictionary<Rarity, CurrencyDefinition> randomSkinCurrencyMap { get; set; } = new();

    public Dictionary<Rarity, int> randomSkinPriceMap { get; set; } = new();
}
