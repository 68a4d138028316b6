using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each weapon taken for a rewarded advertisement.</summary>
public class UseWeaponByAdsQuest : CountEveryQuest<UseWeaponByRewardEvent>
{
}
