namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class BoosterTypeIdentifierMap
{
    public const int MoveBoost = 1744003066;
    public const int MoveSpeed = 1627609154;
}
