using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A built navigation mesh: convex walkable polygons and the portals between them. Add it to the world
/// with <see cref="NavMesh.AddNavMeshData"/> or through a <see cref="NavMeshSurface"/>.
/// </summary>
public sealed class NavMeshData
{
    internal readonly List<NavPoly> Polys = new();

    public int PolygonCount => Polys.Count;

    /// <summary>A copy of one polygon's corners, counter-clockwise seen from above.</summary>
    public Vector3[] GetPolygon(int index) => (Vector3[])Polys[index].Vertices.Clone();

    /// <summary>How many neighbours polygon <paramref name="index"/> is connected to.</summary>
    public int GetNeighbourCount(int index) => Polys[index].Portals.Count;

    /// <summary>Total walkable area, seen from above.</summary>
    public float Area
    {
        get
        {
            float a = 0f;
            foreach (var p in Polys) a += MathF.Abs(NavGeometry.SignedArea(p.Vertices));
            return a;
        }
    }
}
