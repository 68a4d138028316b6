/*
 * Ties a quest row to two sources of star flights: a press of the clamp button, and the daily
 * quests controller reporting a rewarded quest. Both end in ClampVisualReward, which reads the
 * star amount from the quest's rewards and passes it with the start transform to ClickClampButton.
 * Listeners are attached in OnEnable and detached in OnDisable, and UpdateState redraws the fill
 * after the base row.
 */
using Engine;
using Engine.UI;
using Game.QuestsModule.Quests;
using Game.Core;
using Game.QuestsModule.Rewards;

namespace Game.QuestsModule.Windows;

/// <summary>A row of the stars track's quest list: its progress fill, and the stars a claim sends flying.</summary>
public class QuestPremiumView : QuestView
{
    internal Image _progressFill;
    internal Button _clampButton;
    internal Transform _starTransform;

    private Action clamp;
    private Action<Quest> clampQuest;
    /// <summary>
    /// The controller subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// object even if Instance has changed since.
    /// </summary>
    private DailyQuestsController subscribedController;

    public override void UpdateState()
    {
        base.UpdateState();
        UdpateProgressView();
    }

    /// <summary>Sends the configured stars of the row's quest (not multiplied) on their way; nothing for a quest without rewards.</summary>
    public void ClampVisualReward()
    {
        var quest = Quest;
        if (quest == null || !quest.TryGetRewards(out var rewards) || rewards == null)
            return;
        int count = 0;
        for (int i = 0; i < rewards.Length; i++)
        {
            if (rewards[i] != null && rewards[i].type == RewardType.Stars)
            {
                // The first Stars entry decides the count and ends the search; data of another
                // class gives 0, and the call below is still made.
                count = rewards[i].LoadData() is StarsRewardData stars ? stars.amount : 0;
                break;
            }
        }
        ClickClampButton(count, _starTransform);
    }

    public void ClampVisualReward(Quest quest)
    {
        // The controller's event carries whichever quest was rewarded, so the row compares
        // references and reacts to its own.
        if (quest != null && ReferenceEquals(quest, Quest))
            ClampVisualReward();
    }

    protected override void OnEnable()
    {
        clamp ??= ClampVisualReward;
        clampQuest ??= ClampVisualReward;
        if (_clampButton != null)
            _clampButton.OnClick.AddListener(clamp);
        var controller = DailyQuestsController.Instance;
        if (controller != null)
        {
            subscribedController = controller;
            controller.OnRewardComplited += clampQuest;
        }
    }

    protected override void OnDisable()
    {
        if (_clampButton != null && clamp != null)
            _clampButton.OnClick.RemoveListener(clamp);
        if (subscribedController != null)
            subscribedController.OnRewardComplited -= clampQuest;
        subscribedController = null;
    }

    private void UdpateProgressView()
    {
        var quest = Quest;
        if (_progressFill == null || quest == null)
            return;
        // A target of zero or less shows a full bar and avoids the division. The cast makes it
        // fractional: 3 of 4 gives 0.75, where integer division would give 0.
        _progressFill.FillAmount = quest.Progress.TargetProgress <= 0 ? 1f : (float)quest.Progress.CurrentProgress / quest.Progress.TargetProgress;
    }
}
