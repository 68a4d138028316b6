/*
 * Treats vectors within the tolerance as equal; the constant hash forces hashed collections to
 * call Equals.
 */
using System.Numerics;

namespace Game.Tests.Gameplay.World.Bots;

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
