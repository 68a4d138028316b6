namespace Engine;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, float Threshold, string Parameter);
