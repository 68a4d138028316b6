using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each activation of the rewarded jump booster.</summary>
public class UseJumpBoosterQuest : RewardedBoosterQuest
{
    protected override RewardedId Booster => RewardedId.JumpForce;
}
