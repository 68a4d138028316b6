using System.Globalization;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>Claims the block's quest with its multiplier behind a rewarded advertisement.</summary>
public class ClaimDailyQuestRewardMultipliedButton : QuestButton
{
    public const string ClaimTerm = "Claim";

    internal QuestView _view;
    internal Label _takeByRewardText;

    public DailyQuestsController DailyQuestsController => DailyQuestsController.Instance;

    protected override void OnEnable()
    {
        // Set on every enable, which follows each binding of the block, so a reused block shows its own quest's multiplier.
        UpdateLabel();
        base.OnEnable();
    }

    protected override void Update()
    {
        if (_button == null)
            return;
        var controller = DailyQuestsController;
        var quest = _view == null ? null : _view.Quest;
        _button.Interactable = quest != null && controller != null && controller.IsActive && quest.Progress.IsComplete && !quest.IsCompleted;
    }

    private void UpdateLabel()
    {
        var quest = _view == null ? null : _view.Quest;
        if (_takeByRewardText == null || quest == null)
            return;
        _takeByRewardText.Text = TermLocalization.Current.GetTranslation(ClaimTerm) + " +" + quest.MupltiplierReward.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnClick()
    {
        var controller = DailyQuestsController;
        var quest = _view == null ? null : _view.Quest;
        if (quest == null || controller == null || !controller.IsActive)
            return;
        controller.TryCompleteQuestWithRewardMultiplier(quest);
    }
}
