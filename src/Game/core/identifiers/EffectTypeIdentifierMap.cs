namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class EffectTypeIdentifierMap
{
    public const int Passive = 819101324;
    public const int Temporary = 1780245255;
}
