namespace Engine;

/// <summary>The local axis a capsule's length runs along.</summary>
public enum CapsuleDirection
{
    X = 0,
    Y = 1,
    Z = 2,
}
