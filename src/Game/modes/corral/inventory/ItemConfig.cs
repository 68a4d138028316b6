using Engine;
using Engine.UI;

namespace Game.Scripts.Configs;

/// <summary>A countable item of the corral world ("Coins" among them).</summary>
public class ItemConfig : ConfigAsset
{
    public string Id;
    public Sprite Icon;
}
