using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each activation of the rewarded shield booster.</summary>
public class UseShieldQuest : RewardedBoosterQuest
{
    protected override RewardedId Booster => RewardedId.Shield;
}
