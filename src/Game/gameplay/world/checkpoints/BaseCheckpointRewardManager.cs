/*
 * Pays checkpoint and zone rewards in the currency the daily quests currently call for. A subclass
 * calls StartRewardInitialization once its triggers are wired; the routine waits for the
 * controller, subscribes and resolves the type once directly. After that each quest event runs
 * OnQuestChanged, which stores the type in activeRewardType and has the subclass redraw through
 * RefreshRewardVisuals. GiveReward reads the stored type instead of asking the quests again, so
 * the payout matches what was last shown.
 */
using System.Collections;
using BrantelFramework;
using Engine;
using Game.QuestsModule;

namespace Game.Gameplay.World;

/// <summary>
/// What a checkpoint or reward zone pays follows the daily quests: the type of the first unfinished quest
/// that carries a reward. The quest controller may come up late or never, so the managers wait for it a
/// bounded time in real seconds (a paused game still runs the wait out).
/// </summary>
public abstract class BaseCheckpointRewardManager : SceneComponent
{
    public const float ControllerWaitTimeout = 15.0f;

    internal int rewardPerCheckpoint = 1;
    internal RewardType activeRewardType = RewardType.None;

    /// <summary>
    /// The instance the handlers were added to, kept so that unsubscribing reaches that same object
    /// even if DailyQuestsController.Instance has changed since. Null means not subscribed.
    /// </summary>
    private DailyQuestsController subscribedController;
    private Action onQuestChanged;

    public RewardType ActiveRewardType => activeRewardType;

    public int RewardPerCheckpoint
    {
        get => rewardPerCheckpoint;
        set => rewardPerCheckpoint = value;
    }

    protected override void OnDisable() => UnsubscribeFromQuestEvents();

    public abstract void RefreshRewardVisuals();

    public void StartRewardInitialization() => StartRoutine(WaitForQuestController());

    private IEnumerator WaitForQuestController()
    {
        float elapsed = 0f;
        while (true)
        {
            var controller = DailyQuestsController.Instance;
            // Running out of time leaves the loop as well, so a level without a controller still
            // gets one resolve, which yields None and hides the visuals.
            if ((controller != null && controller.IsActive) || elapsed >= ControllerWaitTimeout)
                break;
            elapsed += Time.UnscaledDeltaTime;
            yield return null;
        }
        SubscribeToQuestEvents();
        // Called directly because quests that were ready before the subscription may raise no
        // further event.
        OnQuestChanged();
    }

    public void SubscribeToQuestEvents()
    {
        var controller = DailyQuestsController.Instance;
        // A second call while subscribed does nothing; otherwise each quest event would run the
        // handler twice.
        if (controller == null || subscribedController != null)
            return;
        onQuestChanged ??= OnQuestChanged;
        subscribedController = controller;
        controller.OnQuestComplited += onQuestChanged;
        controller.OnRefreshQuests += onQuestChanged;
    }

    public void UnsubscribeFromQuestEvents()
    {
        if (subscribedController == null)
            return;
        subscribedController.OnQuestComplited -= onQuestChanged;
        subscribedController.OnRefreshQuests -= onQuestChanged;
        subscribedController = null;
    }

    public void OnQuestChanged()
    {
        activeRewardType = ResolveRewardType();
        if (activeRewardType == RewardType.None)
            Log.Warning("[" + GetType().Name + "] No active quest found. Reward visuals will be hidden.");
        RefreshRewardVisuals();
    }

    public static RewardType ResolveRewardType()
    {
        var controller = DailyQuestsController.Instance;
        if (controller == null || !controller.IsActive || controller.QuestsContainer == null)
            return RewardType.None;
        var quests = controller.QuestsContainer.Quests;
        for (int i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            // Skipped quests pass the choice on: with quest 0 completed and quest 1 holding
            // rewards None and Cups, the result is Cups.
            if (quest == null || quest.IsCompleted || !quest.TryGetRewards(out var rewards) || rewards == null)
                continue;
            for (int r = 0; r < rewards.Length; r++)
            {
                if (rewards[r] != null && rewards[r].type != RewardType.None)
                    return rewards[r].type;
            }
        }
        return RewardType.None;
    }

    public void GiveReward()
    {
        if (activeRewardType == RewardType.None || rewardPerCheckpoint <= 0)
            return;
        var data = PlayerRewardsProvider.GetStaticData();
        if (data == null)
            return;
        if (activeRewardType == RewardType.Stars && data.playerStars != null)
            data.playerStars.Value += rewardPerCheckpoint;
        else if (activeRewardType == RewardType.Cups && data.playerScore != null)
            data.playerScore.Value += rewardPerCheckpoint;
        var global = GlobalData.Instance;
        if (global != null && global.Saver != null)
            global.Saver.Save();
    }
}
