namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class GameFxIdentifierMap
{
    public const int HitGrabHookIdentifier = -346186625;
    public const int MissGrabHookIdentifier = -1479708612;
    public const int ShootGrabHookIdentifier = 1841452227;
}
