/*
 * Holds a counter and its target, and raises change and completion events from UpdateProgress. The
 * constructors and setters store values as given, without clamping or events.
 */
using Engine;

namespace Game.QuestsModule.Quests;

/// <summary>A quest's counter, clamped to [0, target]; once full it never changes.</summary>
public class QuestProgress
{
    public QuestProgress(int targetProgress)
    {
        TargetProgress = targetProgress;
    }

    public QuestProgress(int currentProgress, int targetProgress)
    {
        CurrentProgress = currentProgress;
        TargetProgress = targetProgress;
    }

    public event Action OnProgressChanged;

    public event Action OnProgressComplete;

    public int TargetProgress { get; set; }

    public int CurrentProgress { get; set; }

    public bool IsComplete => CurrentProgress >= TargetProgress;

    /// <summary>
    /// Takes the new total, not an increment. With 4 of 5, a value of 7 is stored as 5 and raises
    /// both events; a counter already full returns without either.
    /// </summary>
    public void UpdateProgress(int value)
    {
        Log.Info("UpdateProgress");
        if (IsComplete)
            return;
        CurrentProgress = Math.Clamp(value, 0, Math.Max(0, TargetProgress));
        EventDispatch.Raise(OnProgressChanged, nameof(OnProgressChanged));
        if (IsComplete)
            EventDispatch.Raise(OnProgressComplete, nameof(OnProgressComplete));
    }

    public void Reinitialize(int current, int target)
    {
        // The target is set first because UpdateProgress checks and clamps against it.
        TargetProgress = Math.Max(0, target);
        UpdateProgress(current);
    }
}
