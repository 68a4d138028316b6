namespace Engine;

/// <summary>How a transition condition tests its parameter against the threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Bool or trigger is set.</summary>
    If = 1,
    IfNot = 2,
    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}
