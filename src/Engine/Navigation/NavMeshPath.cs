using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A path over the navigation mesh: the corner points from start to end (string-pulled through the
/// polygons it crosses) and whether it reaches the destination.
/// </summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new(32);
    internal readonly List<int> CornerLinks = new(32);
    internal readonly List<int> Corridor = new(128);
    internal readonly List<int> CorridorEdges = new(128);
    internal Vector3 Start;
    internal Vector3 End;
    internal int GraphVersion = -1;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>A new array of the corner points, start first.</summary>
    public Vector3[] Corners => CornerList.ToArray();

    public int CornerCount => CornerList.Count;

    /// <summary>Copies the corners into <paramref name="results"/>; returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, CornerList.Count);
        for (int i = 0; i < n; i++) results[i] = CornerList[i];
        return n;
    }

    /// <summary>Total length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < CornerList.Count; i++) sum += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return sum;
        }
    }

    public void ClearCorners()
    {
        CornerList.Clear();
        CornerLinks.Clear();
        Corridor.Clear();
        CorridorEdges.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal void CopyFrom(NavMeshPath other)
    {
        ClearCorners();
        CornerList.AddRange(other.CornerList);
        CornerLinks.AddRange(other.CornerLinks);
        Corridor.AddRange(other.Corridor);
        CorridorEdges.AddRange(other.CorridorEdges);
        Start = other.Start;
        End = other.End;
        GraphVersion = other.GraphVersion;
        Status = other.Status;
    }
}
