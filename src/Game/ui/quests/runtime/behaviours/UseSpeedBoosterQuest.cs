using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each activation of the rewarded speed booster.</summary>
public class UseSpeedBoosterQuest : RewardedBoosterQuest
{
    protected override RewardedId Booster => RewardedId.MoveSpeed;
}
