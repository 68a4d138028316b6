using System.Numerics;

namespace Engine.Navigation;

/// <summary>An off-mesh link as an agent meets it: the link and the two ends in the order it crosses them.</summary>
public struct OffMeshLinkData
{
    public bool Valid { get; internal set; }

    public bool Activated { get; internal set; }

    public Vector3 StartPos { get; internal set; }

    public Vector3 EndPos { get; internal set; }

    /// <summary>The link component (null when there is no link).</summary>
    public OffMeshLink OffMeshLink { get; internal set; }
}
