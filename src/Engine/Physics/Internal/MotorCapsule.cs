using System.Numerics;

namespace Engine;

/// <summary>An upright capsule for the character motor: centre, up axis, radius and half length of the inner segment.</summary>
internal struct MotorCapsule
{
    public Vector3 Center;
    public Vector3 Up;
    public float Radius;
    public float HalfSegment;

    public readonly Vector3 Bottom => Center - Up * HalfSegment;

    public readonly Vector3 Top => Center + Up * HalfSegment;
}
