using System.Numerics;

namespace Engine;

/// <summary>One contact point in the solver: lever arms, depth, effective masses and accumulated impulses.</summary>
internal struct ContactPointData
{
    public Vector3 RA, RB;
    public float Depth;
    public float NormalMass, TangentMass1, TangentMass2;
    public float Jn, Jt1, Jt2, JnPseudo;
    public float Bounce;
}
