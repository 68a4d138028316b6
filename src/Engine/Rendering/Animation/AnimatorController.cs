namespace Engine;

/// <summary>
/// States, parameters and transitions that animators share. Built in content:
/// <c>AddParameter</c>, <c>AddState</c> (the first added is the default), <c>AddTransition</c>.
/// </summary>
public class AnimatorController : ConfigAsset
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<AnimatorControllerParameter> _parameters = new();

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public AnimatorState DefaultState { get; set; }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        var p = new AnimatorControllerParameter(name, type, defaultValue);
        _parameters.RemoveAll(x => x.Name == name);
        _parameters.Add(p);
        return p;
    }

    public AnimatorState AddState(string name, AnimationClip motion = null)
    {
        if (FindState(Animator.StringToHash(name)) != null) throw new ArgumentException($"State '{name}' already exists");
        var s = new AnimatorState(name, motion ?? AnimationClip.Create(name, 1f, true));
        _states.Add(s);
        DefaultState ??= s;
        return s;
    }

    /// <summary>A transition from <paramref name="from"/> (null: any state) to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(string from, string to, float duration = 0.25f)
    {
        var a = from == null ? null : FindState(Animator.StringToHash(from)) ?? throw new ArgumentException($"No state '{from}'");
        var b = FindState(Animator.StringToHash(to)) ?? throw new ArgumentException($"No state '{to}'");
        var t = new AnimatorTransition(a, b) { Duration = duration };
        _transitions.Add(t);
        return t;
    }

    public AnimatorState FindState(int nameHash)
    {
        foreach (var s in _states) if (s.NameHash == nameHash) return s;
        return null;
    }

    public AnimatorControllerParameter FindParameter(int nameHash)
    {
        foreach (var p in _parameters) if (p.NameHash == nameHash) return p;
        return null;
    }

    /// <summary>The controller whose states and transitions run (an override controller's base).</summary>
    internal virtual AnimatorController Graph => this;

    /// <summary>The clip a state plays; an override controller swaps clips by name here.</summary>
    public virtual AnimationClip ClipFor(AnimatorState state) => state.Motion;
}
