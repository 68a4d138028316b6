namespace Engine;

/// <summary>A parameter an animator controller declares, with its default value.</summary>
public sealed record AnimatorControllerParameter(string Name, AnimatorControllerParameterType Type, float DefaultValue)
{
    public int NameHash { get; } = Animator.StringToHash(Name);
}
