using BrantelFramework;
using Engine.UI;

namespace Game.Cosmetics.Cases;

/// <summary>One thing a case holds or gave: its picture, "x" and an amount for a currency payout (empty for a skin), its rarity.</summary>
public class CaseItem
{
    public Sprite Icon;
    public string Count;
    public Rarity Rarity;
}
