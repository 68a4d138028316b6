namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class GameEffectIdentifierMap
{
    public const int CatGrabEffectIdentifier = 1859140529;
    public const int DaylightSkyBoxIdentifier = 1476482330;
    public const int FogEffectIdentifier = -1434823470;
    public const int GravityEffectIdentifier = 1983533799;
    public const int GrayScaleEffectIdentifier = 1015358882;
    public const int NightmareSkyBoxIdentifier = 1239019867;
}
