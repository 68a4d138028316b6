using Engine;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace Game.QuestsModule.Windows;

/// <summary>Claims the block's quest once it is full.</summary>
public class ClaimQuestButton : QuestButton
{
    internal QuestView _view;

    protected override void Update()
    {
        if (_button != null)
            _button.Interactable = CanClaim();
    }

    private bool CanClaim()
    {
        var quest = _view == null ? null : _view.Quest;
        return quest != null && quest.Progress.IsComplete && !quest.IsCompleted;
    }

    protected override void OnClick()
    {
        // A claimed quest stays full: a second press must neither pay nor report it again.
        if (!CanClaim())
            return;
        var quest = _view.Quest;
        // Claiming rebuilds the list, which may rebind this block to another quest before we go on.
        int id = quest.Config.id;
        quest.Complete();
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewCompliteQuestEvent(id);
        _view.UpdateState();
    }
}
