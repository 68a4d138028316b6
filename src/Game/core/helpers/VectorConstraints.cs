/*
 * Chooses each component of a move separately, so a default value, with no locks, lets the whole
 * move through.
 */
using System.Numerics;

namespace Game.Core;

/// <summary>Per-axis locks: a locked axis keeps its old component.</summary>
[Serializable]
public struct VectorConstraints
{
    public bool lockX;
    public bool lockY;
    public bool lockZ;

    public VectorConstraints(bool lockX, bool lockY, bool lockZ)
    {
        this.lockX = lockX;
        this.lockY = lockY;
        this.lockZ = lockZ;
    }

    /// <summary>
    /// With only lockY set, (1, 2, 3) to (4, 5, 6) gives (4, 2, 6).
    /// </summary>
    public Vector3 Apply(Vector3 from, Vector3 to)
        => new(lockX ? from.X : to.X, lockY ? from.Y : to.Y, lockZ ? from.Z : to.Z);
}
