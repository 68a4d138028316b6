using Engine;
namespace Game.QuestsModule.Quests;

/// <summary>
/// One daily quest at run time: its record, counter, behaviour and drawn reward. Active while its behaviour
/// counts; full when the counter reaches the target (it then stops counting and waits to be claimed);
/// completed once claimed.
/// </summary>
public class Quest
{
    private readonly Action<int> updateProgress;

    public Quest(QuestConfig config, QuestBehaviour behaviour, RewardInfo rewardInfo)
        : this(config, behaviour, rewardInfo, new QuestProgress(config.targetProgress), false)
    {
    }

    public Quest(QuestConfig config, QuestBehaviour behaviour, RewardInfo rewardInfo, QuestProgress progress, bool isCompleted)
    {
        Config = config;
        Behaviour = behaviour;
        RewardInfo = rewardInfo ?? new RewardInfo();
        Progress = progress;
        IsCompleted = isCompleted;
        MupltiplierReward = config.MultiplierReward;
        updateProgress = UpdateProgress;
    }

    /// <summary>Raised once, when the quest is claimed.</summary>
    public event Action<Quest> OnCompleted;

    /// <summary>Raised when counted progress fills the quest.</summary>
    public event Action OnProgressComplited;

    public QuestConfig Config { get; }

    public QuestProgress Progress { get; }

    public QuestBehaviour Behaviour { get; }

    public RewardInfo RewardInfo { get; }

    public int MupltiplierReward { get; }

    public bool IsActive { get; private set; }

    public bool IsCompleted { get; private set; }

    /// <summary>Attaches the behaviour; a full quest is never attached again.</summary>
    public void Activate()
    {
        if (IsActive || Progress.IsComplete)
            return;
        IsActive = true;
        Behaviour.Activate(Config.LoadData());
        Behaviour.Validate(Progress);
        Behaviour.OnProgressIncreased += updateProgress;
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        Behaviour.Deactivate();
        Behaviour.OnProgressIncreased -= updateProgress;
    }

    /// <summary>Claims the quest once; the controller pays in reaction to <see cref="OnCompleted"/>.</summary>
    public void Complete()
    {
        if (IsCompleted)
            return;
        IsCompleted = true;
        EventDispatch.Raise(OnCompleted, this, nameof(OnCompleted));
    }

    /// <summary>The rewards the quest pays: the drawn one of a random pool, or all of the pool. False when it pays nothing.</summary>
    public bool TryGetRewards(out QuestRewardConfig[] rewards)
    {
        rewards = null;
        // A stored choice can outlive the list it was drawn from; a pool or reward that is gone pays nothing.
        if (!RewardInfo.hasReward || !RewardInfo.FitsConfig(Config))
            return false;
        var pool = Config.availableRewards[RewardInfo.poolId];
        rewards = pool.isRandomReward ? new[] { pool.rewards[RewardInfo.randomRewardId] } : pool.rewards ?? Array.Empty<QuestRewardConfig>();
        return true;
    }

    public void UpdateProgress(int amount)
    {
        Progress.UpdateProgress(Progress.CurrentProgress + amount);
        if (!Progress.IsComplete)
            return;
        EventDispatch.Raise(OnProgressComplited, nameof(OnProgressComplited));
        Deactivate();
    }
}
