using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Cases;

namespace Game.Cosmetics;

/// <summary>
/// A loot case: how many the player owns unopened, its price in the buy button's currency, its name term,
/// icon and the preview list of what it may hold, and the rarity weights a concrete case draws with.
/// <see cref="Open"/> takes one case, grants what it drew before returning, and returns the item won.
/// </summary>
public abstract class Case : ConfigAsset
{
    public IntVariable AvailableCount { get; set; }

    public int Price { get; set; }

    public string caseName;

    public List<CaseItem> Items { get; set; } = new();

    public Sprite Icon { get; set; }

    public int MaxRandomValue { get; set; }

    /// <summary>Rarity weights, walked in the order they were added.</summary>
    public Dictionary<Rarity, int> chancesMap = new();

    public string LocalizedName => TermLocalization.Current.GetTranslation(caseName);

    public abstract CaseItem Open();
}
