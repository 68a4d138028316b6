/*
 * Two lookup tables give each rarity its fill and its frame colour, with Bytes building every
 * entry; indexing either with a value outside the four keys throws.
 */
namespace BrantelFramework;

/// <summary>The fixed fill and frame colours of the four rarities.</summary>
public static class RarityColor
{
    public static readonly IReadOnlyDictionary<Rarity, Engine.Color> Background = new Dictionary<Rarity, Engine.Color>
    {
        [Rarity.COMMON] = Bytes(51, 190, 72),
        [Rarity.RARE] = Bytes(0, 192, 255),
        [Rarity.EPIC] = Bytes(191, 0, 255),
        [Rarity.LEGENDARY] = Bytes(255, 154, 0),
    };

    public static readonly IReadOnlyDictionary<Rarity, Engine.Color> Border = new Dictionary<Rarity, Engine.Color>
    {
        [Rarity.COMMON] = Bytes(37, 86, 44),
        [Rarity.RARE] = Bytes(29, 63, 177),
        [Rarity.EPIC] = Bytes(91, 25, 113),
        [Rarity.LEGENDARY] = Bytes(126, 80, 10),
    };

    /// <summary>
    /// Scales channels from 0-255 to 0-1, so 51 becomes 0.2; alpha is fixed at 1, fully opaque.
    /// </summary>
    private static Engine.Color Bytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
