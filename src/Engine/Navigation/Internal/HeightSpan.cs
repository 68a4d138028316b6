using System.Numerics;

namespace Engine.Navigation;

/// <summary>One walkable surface found in a column of the sampling grid.</summary>
internal struct HeightSpan
{
    public float Y;
    public Vector3 Normal;
    public int Collider;
    public int Face;
    public int Column;
    public int Distance;
    public int Rect;
    public int NeighbourXPlus, NeighbourXMinus, NeighbourZPlus, NeighbourZMinus;

    public readonly int Neighbour(int dir) => dir switch
    {
        0 => NeighbourXPlus,
        1 => NeighbourXMinus,
        2 => NeighbourZPlus,
        _ => NeighbourZMinus,
    };
}
