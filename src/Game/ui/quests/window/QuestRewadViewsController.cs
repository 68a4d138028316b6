namespace Game.QuestsModule.Windows;

/// <summary>Shows each reward of the bound quest on the first view of its kind; kinds without a view are not shown.</summary>
public class QuestRewadViewsController : QuestViewChild
{
    internal List<QuestRewardView> _availableViews = new();

    protected override void UpdateView(QuestView view)
    {
        for (int i = 0; i < _availableViews.Count; i++)
        {
            if (_availableViews[i] != null)
                _availableViews[i].Deactivate();
        }
        if (view.Quest == null || !view.Quest.TryGetRewards(out var rewards))
            return;
        for (int r = 0; r < rewards.Length; r++)
        {
            var reward = rewards[r];
            if (reward == null)
                continue;
            for (int i = 0; i < _availableViews.Count; i++)
            {
                var candidate = _availableViews[i];
                if (candidate != null && candidate.RewardType == reward.type)
                {
                    candidate.Activate(reward);
                    break;
                }
            }
        }
    }
}
