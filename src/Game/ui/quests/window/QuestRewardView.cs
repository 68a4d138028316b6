using Engine;

namespace Game.QuestsModule.Windows;

/// <summary>Shows one reward of a quest, of the kind it is made for.</summary>
public abstract class QuestRewardView : SceneComponent
{
    public abstract RewardType RewardType { get; }

    public abstract void Activate(QuestRewardConfig config);

    public void Deactivate() => SceneObject.SetActive(false);
}
