namespace Engine;

/// <summary>What a collision callback receives: the other collider and how the two met.</summary>
public class Collision
{
    public Collider Collider { get; set; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public System.Numerics.Vector3 RelativeVelocity { get; set; }
}
