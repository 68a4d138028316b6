using BrantelFramework;
using Engine.UI;

namespace Game.Cosmetics.Cases;

/// <summary>What a skin case pays in a rarity whose skins are all unlocked.</summary>
public class SkinCaseCurrencyItem
{
    public CurrencyDefinition Definition;
    public Sprite Icon;
    public int Count;
}
