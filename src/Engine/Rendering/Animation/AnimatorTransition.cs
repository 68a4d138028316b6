namespace Engine;

/// <summary>
/// A move from one state (or from any state when <see cref="From"/> is null) to another when all its
/// conditions hold and, with an exit time, once the source state has played that far.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    public AnimatorState From { get; }

    public AnimatorState To { get; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; set; } = 0.25f;

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state at which an exit-time transition may fire.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For any-state transitions: may fire while already in the destination.</summary>
    public bool CanTransitionToSelf { get; set; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        Conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }
}
