using System.Globalization;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>Claims the block's quest with its multiplier behind a rewarded advertisement.</summary>
public class ClaimDailyQuestRewardMultipliedButton : SceneComponent
{
    public const string ClaimTerm = "Claim";

    internal QuestView _view;
    internal Label _takeByRewardText;
    internal Button _button;

    private Action click;

    public DailyQuestsController DailyQuestsController => DailyQuestsController.Instance;

    protected override void OnEnable()
    {
        // Set on every enable, which follows each binding of the block, so a reused block shows its own quest's multiplier.
        UpdateLabel();
        click ??= Claim;
        if (_button != null)
            _button.OnClick.AddListener(click);
    }

    protected override void OnDisable()
    {
        if (_button != null && click != null)
            _button.OnClick.RemoveListener(click);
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

    private void Claim()
    {
        var controller = DailyQuestsController;
        var quest = _view == null ? null : _view.Quest;
        if (quest == null || controller == null || !controller.IsActive)
            return;
        controller.TryCompleteQuestWithRewardMultiplier(quest);
    }
}
