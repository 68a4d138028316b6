using Engine;

namespace Game.QuestsModule.Windows;

/// <summary>
/// A piece of a block that shows something of its quest. It updates when enabled on a bound block, or
/// else as soon as the block is bound; since a block is activated only after binding, every binding
/// reaches it.
/// </summary>
public abstract class QuestViewChild : SceneComponent
{
    internal QuestView _questView;

    private Action<QuestView> blockActivated;

    public QuestView QuestView => _questView;

    protected override void OnEnable()
    {
        if (_questView == null)
            return;
        if (_questView.IsActive)
        {
            UpdateView(_questView);
            return;
        }
        blockActivated ??= HandleBlockActivated;
        _questView.OnActivated += blockActivated;
    }

    protected override void OnDisable()
    {
        if (_questView != null && blockActivated != null)
            _questView.OnActivated -= blockActivated;
    }

    /// <summary>Shows the quest of the bound block.</summary>
    protected abstract void UpdateView(QuestView view);

    private void HandleBlockActivated(QuestView view)
    {
        view.OnActivated -= blockActivated;
        UpdateView(view);
    }
}
