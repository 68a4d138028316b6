using System.Numerics;

namespace BrantelFramework;

/// <summary>Play the effect of identifier id <see cref="FxId"/> at a world position.</summary>
public struct PlayFXCommand
{
    public Vector3 Position;
    public int FxId;
    /// <summary>Carried but read by no receiver.</summary>
    public bool Enable;
}
