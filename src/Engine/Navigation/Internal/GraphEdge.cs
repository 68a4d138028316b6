using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A way from one graph polygon to another: across a portal A-B, or along an off-mesh link from its
/// start point A to its end point <see cref="LinkEnd"/>.
/// </summary>
internal struct GraphEdge
{
    public int To;
    public Vector3 A;
    public Vector3 B;
    public int Link;
    public Vector3 LinkEnd;
    public float LinkCost;

    public readonly bool IsLink => Link >= 0;
}
