using System.Numerics;

namespace Engine.Navigation;

/// <summary>Builds navigation meshes from authored polygons or from a level's static colliders.</summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// A mesh from walkable polygons (any winding; concave ones are split). Polygons whose edges run
    /// along each other within <paramref name="weldDistance"/> are joined there.
    /// </summary>
    public static NavMeshData FromPolygons(IEnumerable<Vector3[]> polygons, float weldDistance = 0.01f)
        => PolygonMeshBuilder.Build(polygons ?? throw new ArgumentNullException(nameof(polygons)), MathF.Max(1e-5f, weldDistance));

    /// <summary>
    /// A mesh from the current world's static, non-trigger colliders on the settings' layers (optionally
    /// only those <paramref name="include"/> accepts), for the settings' agent.
    /// </summary>
    public static NavMeshData FromColliders(NavMeshBuildSettings settings, Func<Collider, bool> include = null)
        => new ColliderMeshBuilder(PhysicsWorld.Of(EngineWorld.Current), settings ?? new NavMeshBuildSettings(), include).Build();
}
