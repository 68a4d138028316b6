namespace Engine;

/// <summary>A named state of an animator controller: a motion, a speed and state behaviours.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip motion)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Motion = motion;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimationClip Motion { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string SpeedParameter { get; set; }

    /// <summary>Called when the state is entered, updated and left (shared by every animator using the controller).</summary>
    public List<AnimatorStateBehaviour> Behaviours { get; } = new();
}
