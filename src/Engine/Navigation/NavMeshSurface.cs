using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A level's navigation mesh: built from the level's static colliders (or given authored polygons) and
/// part of the world's navigation while this component is enabled.
/// </summary>
public sealed class NavMeshSurface : SceneComponent
{
    private NavMeshData _data;
    private int _handle;

    /// <summary>The agent the mesh is built for.</summary>
    public NavMeshBuildSettings Settings { get; set; } = new();

    /// <summary>When true, only colliders on this object and its children are sampled; otherwise every static collider.</summary>
    public bool CollectChildrenOnly { get; set; }

    /// <summary>
    /// Builds the mesh when the surface is enabled without one. The build waits until navigation is first
    /// used, so colliders created with the level after this component are part of it.
    /// </summary>
    public bool BuildOnEnable { get; set; } = true;

    public NavMeshData NavMeshData
    {
        get => _data;
        set
        {
            Detach();
            _data = value;
            if (IsActiveAndEnabled) Attach();
        }
    }

    /// <summary>Samples the colliders now and replaces the mesh.</summary>
    public void BuildNavMesh()
    {
        var root = Transform;
        NavMeshData = CollectChildrenOnly
            ? NavMeshBuilder.FromColliders(Settings, c => c.Transform.IsChildOf(root))
            : NavMeshBuilder.FromColliders(Settings);
    }

    /// <summary>Uses authored walkable polygons as the mesh.</summary>
    public void SetPolygons(IEnumerable<Vector3[]> polygons, float weldDistance = 0.01f)
        => NavMeshData = NavMeshBuilder.FromPolygons(polygons, weldDistance);

    protected override void OnEnable()
    {
        if (_data == null && BuildOnEnable) NavWorld.Of(EngineWorld.Current).RequestBuild(this);
        else Attach();
    }

    protected override void OnDisable()
    {
        if (EngineWorld.HasCurrent) NavWorld.Of(EngineWorld.Current).CancelBuild(this);
        Detach();
    }

    private void Attach()
    {
        if (_data == null || _handle != 0) return;
        _handle = NavMesh.AddNavMeshData(_data);
    }

    private void Detach()
    {
        if (_handle == 0) return;
        if (EngineWorld.HasCurrent) NavMesh.RemoveNavMeshData(_handle);
        _handle = 0;
    }
}
