using Engine;
using Game.Core;

namespace BrantelFramework;

/// <summary>One effect of <see cref="GameFxManager"/>: its identifier, what to copy, and how long the copy lives.</summary>
[Serializable]
public class UDToFxContainer
{
    public GameFxIdentifier id;
    public Template fx;
    /// <summary>Only template effects are played; a container without it does nothing.</summary>
    public bool IsPrefab;
    /// <summary>Seconds before the copy is destroyed; 0 or less keeps it.</summary>
    public float TimeToDestroy;
}
