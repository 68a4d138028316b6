using System.Numerics;

namespace Engine.Navigation;

/// <summary>The result of a navigation mesh query: the point found and how far it was from the query.</summary>
public struct NavMeshHit
{
    public Vector3 Position { get; set; }

    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    public bool Hit { get; set; }

    /// <summary>Area mask of the polygon found (every polygon is in the one walkable area).</summary>
    public int Mask { get; set; }
}
