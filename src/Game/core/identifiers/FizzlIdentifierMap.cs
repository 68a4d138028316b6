namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class FizzlIdentifierMap
{
    public const int BlackFizzel = -1192870676;
    public const int WhiteFizzel = -1165409917;
}
