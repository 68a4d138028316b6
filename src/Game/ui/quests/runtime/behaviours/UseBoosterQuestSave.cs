using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>What the use-booster quest keeps across runs: the booster types already counted.</summary>
[Serializable]
public class UseBoosterQuestSave
{
    public List<BoosterType> alreadyUsedBoosters = new();
}
