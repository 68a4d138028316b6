using System.Numerics;

namespace Engine;

/// <summary>Where a motor move ended and what it touched.</summary>
internal struct MotorResult
{
    public Vector3 Center;
    public CollisionFlags Flags;
    public bool Grounded;
    public Vector3 GroundNormal;
    public Vector3 GroundPoint;
    public Collider Ground;
    public bool Stepped;
}
