using Game.QuestsModule.Quests;

namespace Game.QuestsModule.Windows;

/// <summary>
/// The stars track's quest list. A claim does not rebuild it at once: the claimed row stays while its
/// stars take off, and the list is rebuilt when the flight has launched its last star.
/// </summary>
public class DailyPremiumQuestPanel : DailyQuestsPanel
{
    internal DailyQuestPremiumPanel _questPremiumPanel;

    private Action updateVisual;

    protected override void OnPanelEnabled()
    {
        updateVisual ??= UpdateVisual;
        if (_questPremiumPanel != null)
            _questPremiumPanel.OnNeedUpdateQuestPanel += updateVisual;
        TryActivate();
    }

    protected override void OnPanelDisabled()
    {
        if (_questPremiumPanel != null && updateVisual != null)
            _questPremiumPanel.OnNeedUpdateQuestPanel -= updateVisual;
        Deactivate();
    }

    protected override void OnQuestCompleted(Quest quest)
    {
    }
}
