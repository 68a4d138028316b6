using System.Numerics;

namespace Engine;

/// <summary>The solver's view of one manifold between a dynamic body and another body or static geometry.</summary>
internal sealed class ContactConstraint
{
    public Rigidbody A;
    public Rigidbody B;
    public Vector3 SurfaceVelocityB;
    public Vector3 SurfaceAngularB;
    public Vector3 SurfaceOriginB;
    public Vector3 Normal;
    public Vector3 Tangent1, Tangent2;
    public float Friction;
    public float Restitution;
    public int Count;
    public readonly ContactPointData[] Points = new ContactPointData[ContactManifold.Capacity];
}
