using System.Numerics;

namespace Engine;

/// <summary>One point of contact in a collision, with the normal pointing away from the other collider.</summary>
public struct ContactPoint
{
    public Vector3 Point { get; internal set; }

    public Vector3 Normal { get; internal set; }

    /// <summary>Distance between the surfaces at this point; negative when they overlap.</summary>
    public float Separation { get; internal set; }

    public Collider ThisCollider { get; internal set; }

    public Collider OtherCollider { get; internal set; }
}
