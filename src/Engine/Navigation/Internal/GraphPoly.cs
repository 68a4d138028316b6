namespace Engine.Navigation;

/// <summary>A polygon in the world's combined graph: its mesh polygon and every way out of it.</summary>
internal sealed class GraphPoly
{
    public GraphPoly(NavPoly poly, int index)
    {
        Poly = poly;
        Index = index;
    }

    public NavPoly Poly { get; }

    public int Index { get; }

    public List<GraphEdge> Edges { get; } = new();
}
