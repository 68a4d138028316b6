namespace Engine.Characters;

/// <summary>What the movement action's axes are relative to.</summary>
public enum MovementReferenceMode
{
    /// <summary>x along world +X, y along world +Z.</summary>
    World,
    /// <summary>Relative to an external transform (usually the camera), flattened onto the actor's ground plane.</summary>
    External,
    /// <summary>Relative to the character's own facing.</summary>
    Character,
}
