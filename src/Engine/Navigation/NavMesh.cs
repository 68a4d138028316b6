using System.Numerics;

namespace Engine.Navigation;

/// <summary>Queries of the running world's navigation mesh, and adding or removing mesh data.</summary>
public static class NavMesh
{
    /// <summary>Area mask meaning every area.</summary>
    public const int AllAreas = -1;

    private static NavWorld W => NavWorld.Of(EngineWorld.Current);

    /// <summary>How far off the mesh a path's start and end may be and still be placed on it.</summary>
    public static float PathEndReach { get; set; } = 2f;

    /// <summary>The mesh point nearest to <paramref name="sourcePosition"/>, if one lies within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = default;
        if (areaMask == 0) return false;
        return W.Sample(sourcePosition, maxDistance, out hit);
    }

    /// <summary>
    /// Plans a path into <paramref name="path"/>. False (and an invalid path) when the source is not near
    /// the mesh; a destination that can't be reached gives a partial path to the nearest reachable point.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        if (path == null) throw new ArgumentNullException(nameof(path));
        if (areaMask == 0)
        {
            path.ClearCorners();
            return false;
        }
        return W.CalculatePath(sourcePosition, targetPosition, PathEndReach, path) && path.Status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Adds a mesh to the world; keep the handle to remove it.</summary>
    public static int AddNavMeshData(NavMeshData data) => W.Add(data ?? throw new ArgumentNullException(nameof(data)));

    public static void RemoveNavMeshData(int handle) => W.Remove(handle);

    public static void RemoveAllNavMeshData() => W.RemoveAll();
}
