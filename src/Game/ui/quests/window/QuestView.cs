using Engine;
using Game.QuestsModule.Quests;

namespace Game.QuestsModule.Windows;

/// <summary>
/// One block of the quest list, bound to one quest at a time: exactly one of its three state objects is
/// shown (in progress, ready to claim, claimed). Unbound blocks are inactive and wait in the panel's pool.
/// </summary>
public class QuestView : SceneComponent
{
    internal SceneObject _normalState;
    internal SceneObject _fullProgressState;
    internal SceneObject _completedState;

    private Action progressChanged;

    public event Action<int, Transform> OnClampReward;

    public event Action<QuestView> OnActivated;

    public event Action<QuestView> OnBeforeDeactivated;

    public bool IsActive { get; private set; }

    public Quest Quest { get; private set; }

    public void Activate(Quest quest)
    {
        Quest = quest;
        IsActive = true;
        // A quest can fill while its row is shown; the row's state follows without waiting for a rebuild.
        progressChanged ??= UpdateState;
        quest.Progress.OnProgressChanged += progressChanged;
        // Named after its quest so a row can be told apart (and found) in the hierarchy.
        SceneObject.Name = "Quest_" + quest.Config.id;
        UpdateState();
        SceneObject.SetActive(true);
        EventDispatch.Raise(OnActivated, this, nameof(OnActivated));
    }

    public void Deactivate()
    {
        EventDispatch.Raise(OnBeforeDeactivated, this, nameof(OnBeforeDeactivated));
        SceneObject.SetActive(false);
        if (Quest != null)
            Quest.Progress.OnProgressChanged -= progressChanged;
        Quest = null;
        IsActive = false;
    }

    /// <summary>Shows the state object that matches the bound quest; nothing while unbound.</summary>
    public virtual void UpdateState()
    {
        var quest = Quest;
        if (quest == null)
            return;
        if (quest.IsCompleted)
            SetState(_completedState);
        else if (quest.Progress.CurrentProgress < quest.Progress.TargetProgress)
            SetState(_normalState);
        else
            SetState(_fullProgressState);
    }

    public void SetState(SceneObject state)
    {
        SetActive(_normalState, state);
        SetActive(_fullProgressState, state);
        SetActive(_completedState, state);
    }

    public void ClickClampButton(int countStar, Transform starStarPos)
        => EventDispatch.Raise(OnClampReward, countStar, starStarPos, nameof(OnClampReward));

    private static void SetActive(SceneObject candidate, SceneObject state)
    {
        if (candidate != null)
            candidate.SetActive(ReferenceEquals(candidate, state));
    }
}
