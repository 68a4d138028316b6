using System.Numerics;

namespace Engine.Navigation;

/// <summary>The agent a navigation mesh is built for and how finely the level is sampled.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>Walkable areas keep this distance from walls and drops.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Headroom an agent needs above a walkable surface.</summary>
    public float AgentHeight { get; set; } = 2f;

    /// <summary>Steepest walkable slope, in degrees.</summary>
    public float AgentSlope { get; set; } = 45f;

    /// <summary>Highest step between neighbouring surfaces that still connects them.</summary>
    public float AgentClimb { get; set; } = 0.4f;

    /// <summary>Sampling interval on the ground plane; smaller follows walls more closely but builds slower.</summary>
    public float CellSize { get; set; } = 0.25f;

    /// <summary>Layers whose static colliders count as level geometry.</summary>
    public int LayerMask { get; set; } = Physics.AllLayers;

    /// <summary>When set, only geometry overlapping this box (centre and size) is sampled.</summary>
    public Vector3? BoundsCenter { get; set; }

    public Vector3 BoundsSize { get; set; }
}
