using Engine;
using Engine.UI;

namespace Game.UI.Windows.Rewards;

/// <summary>An item offered by the reward window: its picture and the terms of its name and description.</summary>
public class RewardItemConfig : ConfigAsset
{
    public Sprite Icon;
    public string LocKey;
    public string DescriptionTextKey;
}
