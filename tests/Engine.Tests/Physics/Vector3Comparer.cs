/*
 * Treats two vectors as equal when the difference on each axis is at most the tolerance, the limit
 * itself included.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Compares vectors component by component within a tolerance.</summary>
public sealed class Vector3Comparer : IEqualityComparer<Vector3>
{
    private readonly float _tolerance;

    public Vector3Comparer(float tolerance) => _tolerance = tolerance;

    public bool Equals(Vector3 a, Vector3 b)
        => MathF.Abs(a.X - b.X) <= _tolerance && MathF.Abs(a.Y - b.Y) <= _tolerance && MathF.Abs(a.Z - b.Z) <= _tolerance;

    /// <summary>
    /// A constant hash keeps the contract with Equals: vectors within tolerance must share a hash,
    /// which one computed from their components could not promise.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
