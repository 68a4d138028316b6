using Engine;
namespace Game.QuestsModule.Quests;

/// <summary>
/// Counts one kind of game event towards a quest. The base behaviour listens to nothing, so a quest of a
/// kind without a behaviour of its own never fills. Subclasses subscribe in <see cref="Activated"/> and
/// unsubscribe in <see cref="Deactivated"/>.
/// </summary>
public class QuestBehaviour
{
    public event Action<int> OnProgressIncreased;

    public QuestData BaseData { get; private set; }

    public bool IsActive { get; private set; }

    public virtual bool CanBeCompleted(QuestConfig config) => true;

    /// <summary>Called once at each activation, after <see cref="Activated"/>.</summary>
    public virtual void Validate(QuestProgress progress)
    {
    }

    public virtual bool TrySave(out string json)
    {
        json = string.Empty;
        return false;
    }

    public virtual void TryLoad(string json)
    {
    }

    protected virtual void Activated()
    {
    }

    protected virtual void Deactivated()
    {
    }

    public void Activate(QuestData data)
    {
        if (IsActive)
            return;
        BaseData = data;
        IsActive = true;
        Activated();
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        Deactivated();
    }

    protected void IncreaseProgress(int amount)
    {
        if (OnProgressIncreased != null)
            EventDispatch.Raise(OnProgressIncreased, amount, nameof(OnProgressIncreased));
    }
}
