using System.Collections;
using Engine;
using Engine.Storage;
using Game.Core;
using Game.QuestsModule.Quests;
using Game.Services;

namespace Game.QuestsModule;

/// <summary>
/// Owns the day's quests: generates them from the settings at the refresh hour, offers one extra set per day
/// and a multiplied claim behind rewarded advertisements, pays claimed quests into the player's counters and
/// keeps its whole state in the preferences store under <see cref="KEY_SAVE"/>. Nothing is loaded or saved
/// before it is activated.
/// </summary>
public class DailyQuestsController : SceneComponent
{
    public const string KEY_SAVE = "DailyQuestsData";
    public const string EVENT_REWARD_MULTIPLIER = "x3_collect";
    public const string EVENT_REFRESH_TASKS = "refresh_quests";

    private const float DayCheckSeconds = 1f;

    private readonly WaitForSecondsRealtime dayCheckWait = new(DayCheckSeconds);
    private DailyQuestsGenerator _questsGenerator;
    private bool _useMultiplierForCurrentReward;
    private int _multiplierReward;
    private Quest _multipliedQuest;
    private TimeProvider clock = TimeProvider.System;
    private Routine dayChangeRoutine;
    private Action<Quest> questCompleted;
    private Action progressComplete;

    /// <summary>Raised by a multiplied claim just before the quest is paid.</summary>
    public event Action<Quest> OnRewardComplited;

    public event Action OnActivated;

    /// <summary>Raised after a claimed quest has been paid and saved.</summary>
    public event Action OnQuestComplited;

    /// <summary>Raised when a quest fills and waits to be claimed.</summary>
    public event Action OnProgressQuestComplited;

    /// <summary>Raised after the extra set of quests was taken for an advertisement.</summary>
    public event Action OnRefreshQuests;

    /// <summary>The controller of the run; the last one created.</summary>
    public static DailyQuestsController Instance { get; private set; }

    public bool IsActive { get; private set; }

    public DailyQuestsSettings Settings { get; private set; }

    public QuestConfigs QuestConfigs { get; private set; }

    public QuestsContainer QuestsContainer { get; private set; }

    public QuestsTimer Timer { get; private set; }

    /// <summary>The one extra set of today has been taken.</summary>
    public bool IsQuestsRefreshed { get; private set; }

    /// <summary>Where the date and time come from (the system clock unless set); its local zone is the player's.</summary>
    public TimeProvider Clock
    {
        get => clock;
        set
        {
            clock = value ?? TimeProvider.System;
            if (Timer != null)
                Timer.Clock = clock;
        }
    }

    /// <summary>Shows the rewarded advertisements of the extra set and the multiplied claim.</summary>
    public IQuestRewardedAds RewardedAds { get; set; } = new CountdownQuestRewardedAds();

    private DateTime Now => QuestsTimer.LocalNow(clock);

    public void Initialize(DailyQuestsSettings settings, QuestConfigs questConfigs)
    {
        if (IsActive)
        {
            Log.Warning("[DailyQuestsController] Already active; a second initialisation is ignored");
            return;
        }
        Settings = settings ?? new DailyQuestsSettings();
        QuestConfigs = questConfigs ?? new QuestConfigs();
        _questsGenerator = new DailyQuestsGenerator();
        if (QuestsContainer != null)
        {
            QuestsContainer.OnQuestCompleted -= questCompleted;
            QuestsContainer.OnProgressComplete -= progressComplete;
            QuestsContainer.Clear();
        }
        QuestsContainer = new QuestsContainer(QuestConfigs);
        Timer = new QuestsTimer { Clock = clock };
        // Subscribed before any window can be, so the payment runs before the lists rebuild.
        QuestsContainer.OnQuestCompleted += questCompleted;
        QuestsContainer.OnProgressComplete += progressComplete;
    }

    public void Activate()
    {
        if (IsActive)
            return;
        if (QuestsContainer == null)
        {
            Log.Error("[DailyQuestsController] Activated before it was initialised; it stays inactive");
            return;
        }
        IsActive = true;
        Load();
        EventDispatch.Raise(OnActivated, nameof(OnActivated));
    }

    /// <summary>Restores the saved day, or starts a new one when there is none, it has ended or it cannot be used.</summary>
    public void Load()
    {
        if (!ReferenceEquals(Instance, this) || QuestsContainer == null)
            return;
        // A day is saved whole; an empty entry is one cut short, kept aside as damage, not taken for "no day".
        if (!Prefs.HasKey(KEY_SAVE))
            GenerateNewQuests();
        else
            RestoreDay(Prefs.GetString(KEY_SAVE, string.Empty));
        // The day also changes while the game runs, the first run included.
        StartDayChangeCheck();
    }

    public void Save()
    {
        if (!ReferenceEquals(Instance, this) || !IsActive)
            return;
        var save = new DailyQuestsSaveData
        {
            isQuestsRefreshed = IsQuestsRefreshed,
            timer = Timer,
            questsSave = QuestsContainer.Save(),
        };
        Prefs.SetString(KEY_SAVE, save.ToJson());
        // The day's quests live in the preferences: progress is on disk at once, not at the next timed save.
        Prefs.Save();
    }

    /// <summary>Starts a new day now: the default quests, a fresh extra-set offer, the next refresh as the end.</summary>
    public void GenerateNewQuests()
    {
        if (QuestsContainer == null)
        {
            Log.Warning("[DailyQuestsController] Not initialised (daily quests are off); no quests are generated");
            return;
        }
        IsQuestsRefreshed = false;
        var now = Now;
        Timer.StartTime = now;
        Timer.ExpirationTime = QuestsTimer.NextRefreshAfter(now, Settings, clock.LocalTimeZone);
        Generate(Settings.defaultQuestIds);
    }

    /// <summary>Takes today's extra set, once; the day keeps its end.</summary>
    public void RefreshQuests()
    {
        if (IsQuestsRefreshed || QuestsContainer == null)
            return;
        IsQuestsRefreshed = true;
        Generate(Settings.refreshedQuestIds);
    }

    /// <summary>The extra set behind a rewarded advertisement.</summary>
    public void TryRefreshQuests()
    {
        if (!IsActive || IsQuestsRefreshed)
            return;
        ShowRewardedAd(CompleteRefreshForAd);
    }

    /// <summary>
    /// Claims <paramref name="quest"/> with its multiplier behind a rewarded advertisement. The quest is
    /// taken now: when the advertisement ends the window may show other quests, and this one may have been
    /// claimed or replaced meanwhile, in which case nothing is paid.
    /// </summary>
    public void TryCompleteQuestWithRewardMultiplier(Quest quest)
    {
        if (!IsActive || quest == null)
            return;
        if (!IsClaimable(quest))
        {
            Log.Warning($"[DailyQuestsController] Quest {quest.Config.id} cannot be claimed now; no advertisement is shown");
            return;
        }
        ShowRewardedAd(() => CompleteWithMultiplier(quest));
    }

    protected override void Awake()
    {
        Instance = this;
        questCompleted = HandleQuestCompleted;
        progressComplete = HandleProgressComplete;
    }

    protected override void OnDestroy()
    {
        // The quests listen to the process-wide bus and channels; they must not outlive their controller.
        if (QuestsContainer != null)
            QuestsContainer.Clear();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    protected override void OnApplicationFocus(bool hasFocus) => Save();

    protected override void OnApplicationPause(bool paused) => Save();

    protected override void OnApplicationQuit() => Save();

    /// <summary>One look at the clock: a new day when the current one has ended.</summary>
    internal void CheckDay()
    {
        if (!IsActive)
            return;
        if (Timer.IsExpired())
            GenerateNewQuests();
        else if (Now < Timer.StartTime)
            ReanchorDay();
    }

    private void RestoreDay(string text)
    {
        if (!DailyQuestsSaveData.TryRead(text, out var save, out var problem))
        {
            Log.Error($"[DailyQuestsController] The saved daily quests are unreadable ({problem}); kept as {KeepAside(text)}; starting a new day");
            GenerateNewQuests();
            return;
        }
        var timer = save.timer;
        timer.Clock = clock;
        // Recomputed with today's settings, so a changed refresh hour or UTC switch applies to the running day.
        timer.ExpirationTime = QuestsTimer.NextRefreshAfter(timer.StartTime, Settings, clock.LocalTimeZone);
        if (timer.IsExpired())
        {
            GenerateNewQuests();
            return;
        }
        if (!RewardsFitList(save.questsSave, out problem))
        {
            Log.Warning($"[DailyQuestsController] The saved daily quests no longer fit the quest list ({problem}); starting a new day");
            GenerateNewQuests();
            return;
        }
        Timer = timer;
        QuestsContainer.Load(save.questsSave);
        IsQuestsRefreshed = save.isQuestsRefreshed;
        if (Now < Timer.StartTime)
            ReanchorDay();
    }

    // A file of its own beside the preferences, not another entry: the preferences are read whole under a
    // size cap, so kept texts must not grow them, and a reset or a damaged preferences file would take an
    // entry with it.
    private static string KeepAside(string text)
    {
        try
        {
            return AtomicFile.KeepAside(Prefs.FilePath + "." + KEY_SAVE, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }
    }

    // A saved reward choice indexes the pools of the list it was drawn from; a changed list may not have them.
    private bool RewardsFitList(QuestsContainerSaveData save, out string problem)
    {
        for (int i = 0; i < save.quests.Count; i++)
        {
            var entry = save.quests[i];
            if (entry == null || !QuestConfigs.TryGetQuestConfig(entry.id, out var config))
                continue;
            if (entry.rewardInfo != null && !entry.rewardInfo.FitsConfig(config))
            {
                problem = $"quest {entry.id} drew pool {entry.rewardInfo.poolId}, reward {entry.rewardInfo.randomRewardId}";
                return false;
            }
        }
        problem = null;
        return true;
    }

    // The clock reads earlier than the day began (it was set back): the day keeps its quests and ends at
    // the next refresh as the clock now reads, instead of lasting for as long as the clock went back.
    private void ReanchorDay()
    {
        var now = Now;
        Timer.StartTime = now;
        Timer.ExpirationTime = QuestsTimer.NextRefreshAfter(now, Settings, clock.LocalTimeZone);
        Log.Warning($"[DailyQuestsController] The clock reads before the day's start; the day now ends at {Timer.ExpirationTime}");
        Save();
    }

    private void Generate(int[] ids)
    {
        var configs = new List<QuestConfig>();
        if (ids != null)
        {
            for (int i = 0; i < ids.Length; i++)
            {
                if (QuestConfigs.TryGetQuestConfig(ids[i], out var config))
                    configs.Add(config);
            }
        }
        ClearPendingMultiplier();
        QuestsContainer.SetQuests(_questsGenerator.GenerateQuests(configs));
        Save();
    }

    private void HandleQuestCompleted(Quest quest)
    {
        int multiplier = 1;
        // A multiplier belongs to the claim that watched the advertisement, never to a later plain claim.
        if (_useMultiplierForCurrentReward && ReferenceEquals(_multipliedQuest, quest))
        {
            multiplier = _multiplierReward;
            ClearPendingMultiplier();
        }
        PlayerRewardsProvider.ProvideQuestRewards(quest, multiplier);
        Save();
        EventDispatch.Raise(OnQuestComplited, nameof(OnQuestComplited));
    }

    private void HandleProgressComplete() => EventDispatch.Raise(OnProgressQuestComplited, nameof(OnProgressQuestComplited));

    private void CompleteWithMultiplier(Quest quest)
    {
        if (!this || !IsActive)
            return;
        if (!IsClaimable(quest))
        {
            Log.Warning($"[DailyQuestsController] Quest {quest.Config.id} was claimed or replaced while its advertisement ran; nothing is paid");
            return;
        }
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        analytics?.NewCompliteQuestEvent(quest.Config.id);
        analytics?.SendAnalyticsForAdItemUnlock(EVENT_REWARD_MULTIPLIER);
        _useMultiplierForCurrentReward = true;
        _multiplierReward = quest.MupltiplierReward;
        _multipliedQuest = quest;
        EventDispatch.Raise(OnRewardComplited, quest, nameof(OnRewardComplited));
        try
        {
            quest.Complete();
        }
        finally
        {
            ClearPendingMultiplier();
        }
    }

    private void CompleteRefreshForAd()
    {
        if (!this || !IsActive)
            return;
        ServiceLocator.Get<GameAnalyticService>()?.SendAnalyticsForAdItemUnlock(EVENT_REFRESH_TASKS);
        RefreshQuests();
        EventDispatch.Raise(OnRefreshQuests, nameof(OnRefreshQuests));
    }

    private bool IsClaimable(Quest quest)
        => QuestsContainer.Contains(quest) && !quest.IsCompleted && quest.Progress.IsComplete;

    private void ShowRewardedAd(Action onCompleted)
    {
        var ads = RewardedAds;
        if (ads == null)
        {
            Log.Warning("[DailyQuestsController] No rewarded advertisements; the action is not offered");
            return;
        }
        try
        {
            ads.ShowReward(onCompleted, null);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[DailyQuestsController] Showing a rewarded advertisement");
        }
    }

    private void ClearPendingMultiplier()
    {
        _useMultiplierForCurrentReward = false;
        _multiplierReward = 1;
        _multipliedQuest = null;
    }

    private void StartDayChangeCheck()
    {
        if (dayChangeRoutine != null)
            StopRoutine(dayChangeRoutine);
        dayChangeRoutine = StartRoutine(DayChangeCheck());
    }

    private IEnumerator DayChangeCheck()
    {
        while (true)
        {
            yield return dayCheckWait;
            try
            {
                CheckDay();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[DailyQuestsController] Day-change check");
            }
        }
    }
}
