namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class VisualTypeIdentifierMap
{
    public const int Common = 495185584;
    public const int Critical = 1140896975;
    public const int New = 76515288;
    public const int Warning = 782072247;
}
