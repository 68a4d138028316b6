namespace Engine;

/// <summary>A controller that plays another controller's states with some clips replaced (by clip name).</summary>
public sealed class AnimatorOverrideController : AnimatorController
{
    private readonly Dictionary<string, AnimationClip> _overrides = new(StringComparer.Ordinal);

    public AnimatorOverrideController(AnimatorController baseController)
    {
        BaseController = baseController ?? throw new ArgumentNullException(nameof(baseController));
        Name = baseController.Name + " (Override)";
    }

    public AnimatorController BaseController { get; }

    /// <summary>Replacement for the clip named <paramref name="clipName"/>; null removes it.</summary>
    public AnimationClip this[string clipName]
    {
        get => _overrides.TryGetValue(clipName, out var c) ? c : null;
        set
        {
            if (value == null) _overrides.Remove(clipName);
            else _overrides[clipName] = value;
        }
    }

    internal override AnimatorController Graph => BaseController.Graph;

    public override AnimationClip ClipFor(AnimatorState state)
    {
        var clip = BaseController.ClipFor(state);
        return clip != null && _overrides.TryGetValue(clip.Name, out var o) ? o : clip;
    }
}
