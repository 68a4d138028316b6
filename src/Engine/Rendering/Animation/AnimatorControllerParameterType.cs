namespace Engine;

public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    /// <summary>A bool that stays set until a transition uses it (or it is reset).</summary>
    Trigger = 9,
}
