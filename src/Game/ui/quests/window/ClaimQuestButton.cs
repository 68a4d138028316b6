using Engine;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace Game.QuestsModule.Windows;

/// <summary>Claims the block's quest once it is full.</summary>
public class ClaimQuestButton : SceneComponent
{
    internal QuestView _view;
    internal Button _button;

    private Action click;

    protected override void OnEnable()
    {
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
        if (_button != null)
            _button.Interactable = CanClaim();
    }

    private bool CanClaim()
    {
        var quest = _view == null ? null : _view.Quest;
        return quest != null && quest.Progress.IsComplete && !quest.IsCompleted;
    }

    private void Claim()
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
