using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A connection between two points of the navigation mesh that walking can't make (a gap to jump, a
/// drop). Agents plan through it; crossing it is up to the caller unless the agent traverses links
/// itself. The ends snap to the mesh polygon nearest each point.
/// </summary>
public sealed class OffMeshLink : SceneComponent
{
    private bool _activated = true;

    internal NavWorld World;

    /// <summary>Where the link starts; without one, the link's own position.</summary>
    public Transform StartTransform { get; set; }

    public Transform EndTransform { get; set; }

    /// <summary>Crossing also from end to start.</summary>
    public bool BiDirectional { get; set; } = true;

    /// <summary>Cost multiplier over the link's length; 0 or less uses the length itself.</summary>
    public float CostOverride { get; set; } = -1f;

    public bool Activated
    {
        get => _activated;
        set
        {
            if (_activated == value) return;
            _activated = value;
            if (World != null) World.MarkDirty();
        }
    }

    /// <summary>True while an agent stands on this link.</summary>
    public bool Occupied => World != null && World.IsOccupied(this);

    public Vector3 StartPosition => StartTransform == null ? Transform.Position : StartTransform.Position;

    public Vector3 EndPosition => EndTransform == null ? Transform.Position : EndTransform.Position;

    internal bool IsUsable => _activated;

    /// <summary>Re-snaps the ends after their transforms moved.</summary>
    public void UpdatePositions()
    {
        if (World != null) World.MarkDirty();
    }

    protected override void OnEnable() => NavWorld.Of(EngineWorld.Current).Register(this);

    protected override void OnDisable()
    {
        if (World != null) World.Unregister(this);
    }
}
