using BrantelFramework;
using Engine;
using Engine.UI;
using Game.UI;

namespace Game.QuestsModule.Windows;

/// <summary>One character on the stars track: its picture, its category label and the flag set once it was collected.</summary>
public class PremiumDailyQuestRewardSO : ConfigAsset
{
    public Sprite IconSprite { get; set; }

    /// <summary>Term of the reward's category label.</summary>
    public string LocalizationKey { get; set; }

    /// <summary>The number the remote track list names this reward by.</summary>
    public int Index { get; set; }

    public BoolVariable IsTakeRewardVariable { get; set; }

    public CharacterSetup CharSetup { get; set; }
}
