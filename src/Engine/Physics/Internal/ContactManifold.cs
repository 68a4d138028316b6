using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Up to eight contact points between two shapes sharing one normal. The normal points from shape B to
/// shape A (the direction that moves A out of B); a positive depth is penetration, a negative one a gap.
/// </summary>
internal struct ContactManifold
{
    public const int Capacity = 8;

    public Vector3 Normal;
    public int Count;
    public PointBuffer Points;
    public DepthBuffer Depths;

    public void Add(Vector3 point, float depth)
    {
        if (Count >= Capacity) return;
        Points[Count] = point;
        Depths[Count] = depth;
        Count++;
    }

    public readonly float MaxDepth
    {
        get
        {
            float m = float.NegativeInfinity;
            for (int i = 0; i < Count; i++) m = MathF.Max(m, Depths[i]);
            return m;
        }
    }

    /// <summary>Swaps the roles of A and B.</summary>
    public void Flip() => Normal = -Normal;

    [InlineArray(Capacity)]
    public struct PointBuffer
    {
        private Vector3 _e;
    }

    [InlineArray(Capacity)]
    public struct DepthBuffer
    {
        private float _e;
    }
}
