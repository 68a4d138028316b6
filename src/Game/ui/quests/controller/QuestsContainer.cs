using Engine;
using Game.QuestsModule.Quests;

namespace Game.QuestsModule;

/// <summary>
/// The current quests of the day, in order. It activates the quests it takes, relays their claims and
/// fills, and saves and loads them against its quest list. A quest it drops is detached from it, so that a
/// stale reference (an open window, a pending advertisement) can no longer claim through it.
/// </summary>
public class QuestsContainer
{
    private readonly List<Quest> currentQuests = new();
    private readonly Action<Quest> questCompleted;
    private readonly Action progressComplete;

    public QuestsContainer(QuestConfigs questConfigs)
    {
        QuestConfigs = questConfigs ?? new QuestConfigs();
        questCompleted = HandleQuestCompleted;
        progressComplete = HandleProgressComplete;
    }

    public event Action OnQuestsChanged;

    public event Action<Quest> OnQuestCompleted;

    public event Action OnProgressComplete;

    public QuestConfigs QuestConfigs { get; }

    public IReadOnlyList<Quest> Quests => currentQuests;

    public void AddQuest(Quest quest)
    {
        quest.OnCompleted += questCompleted;
        quest.OnProgressComplited += progressComplete;
        quest.Activate();
        currentQuests.Add(quest);
    }

    public void AddQuests(IEnumerable<Quest> quests)
    {
        foreach (var quest in quests)
            AddQuest(quest);
        DataUpdated();
    }

    public void SetQuests(List<Quest> quests)
    {
        Clear();
        AddQuests(quests);
    }

    /// <summary>Drops every quest, detached and deactivated; raises nothing.</summary>
    public void Clear()
    {
        for (int i = 0; i < currentQuests.Count; i++)
        {
            var quest = currentQuests[i];
            Detach(quest);
            quest.Deactivate();
        }
        currentQuests.Clear();
    }

    public void DataUpdated() => EventDispatch.Raise(OnQuestsChanged, nameof(OnQuestsChanged));

    public bool Contains(Quest quest) => quest != null && currentQuests.Contains(quest);

    /// <summary>Some quest is full and waits to be claimed.</summary>
    public bool IsHaveComplitedQuestProgress()
    {
        for (int i = 0; i < currentQuests.Count; i++)
        {
            if (currentQuests[i].Progress.IsComplete && !currentQuests[i].IsCompleted)
                return true;
        }
        return false;
    }

    public QuestsContainerSaveData Save()
    {
        var save = new QuestsContainerSaveData();
        for (int i = 0; i < currentQuests.Count; i++)
        {
            var quest = currentQuests[i];
            save.quests.Add(new QuestSaveData
            {
                id = quest.Config.id,
                progress = quest.Progress.CurrentProgress,
                completed = quest.IsCompleted,
                rewardInfo = quest.RewardInfo,
                behaviourSave = quest.Behaviour.TrySave(out var json) ? json : string.Empty,
            });
        }
        return save;
    }

    /// <summary>Replaces the quests with the saved ones; entries whose id is not in the list are skipped.</summary>
    public void Load(QuestsContainerSaveData record)
    {
        if (record == null || record.quests == null)
            return;
        Clear();
        for (int i = 0; i < record.quests.Count; i++)
        {
            var entry = record.quests[i];
            if (entry == null || !QuestConfigs.TryGetQuestConfig(entry.id, out var config))
                continue;
            var behaviour = QuestFactory.GetQuestBehaviour(config.type);
            behaviour.TryLoad(entry.behaviourSave);
            var progress = new QuestProgress(entry.progress, config.targetProgress);
            AddQuest(new Quest(config, behaviour, entry.rewardInfo, progress, entry.completed));
        }
        DataUpdated();
    }

    private void HandleQuestCompleted(Quest quest)
    {
        Detach(quest);
        EventDispatch.Raise(OnQuestCompleted, quest, nameof(OnQuestCompleted));
    }

    private void HandleProgressComplete() => EventDispatch.Raise(OnProgressComplete, nameof(OnProgressComplete));

    private void Detach(Quest quest)
    {
        quest.OnCompleted -= questCompleted;
        quest.OnProgressComplited -= progressComplete;
    }
}
