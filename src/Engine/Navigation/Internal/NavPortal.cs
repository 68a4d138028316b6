using System.Numerics;

namespace Engine.Navigation;

/// <summary>A shared stretch of boundary between two polygons of one mesh.</summary>
internal struct NavPortal
{
    public int To;
    public Vector3 A;
    public Vector3 B;
}
