namespace Engine;

/// <summary>Base of every collider shape. The physics world finds colliders when they are enabled.</summary>
public abstract class Collider : SceneComponent
{
    /// <summary>A trigger reports overlaps instead of blocking.</summary>
    public bool IsTrigger { get; set; }
}
