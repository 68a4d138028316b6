using System.Numerics;

namespace Engine.Characters;

/// <summary>Where a human-controlled character's brain reads its actions, by action name ("Movement", "Jump", "Run", "Crouch").</summary>
public abstract class InputHandler : SceneComponent
{
    public abstract bool GetBool(string actionName);

    public abstract float GetFloat(string actionName);

    public abstract Vector2 GetVector2(string actionName);
}
