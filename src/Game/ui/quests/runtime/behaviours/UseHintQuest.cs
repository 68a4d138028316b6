using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each activation of the rewarded hint booster.</summary>
public class UseHintQuest : RewardedBoosterQuest
{
    protected override RewardedId Booster => RewardedId.Hint;
}
