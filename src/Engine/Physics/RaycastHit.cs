using System.Numerics;

namespace Engine;

/// <summary>What a ray or sweep query touched: the point and normal on the surface, the travelled distance and the collider.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; set; }

    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    public Collider Collider { get; set; }

    public readonly Transform Transform => Collider == null ? null : Collider.Transform;

    public readonly SceneObject SceneObject => Collider == null ? null : Collider.SceneObject;

    public readonly Rigidbody Rigidbody => Collider == null ? null : Collider.AttachedRigidbody;
}
