using Engine;

namespace Game.Cosmetics;

/// <summary>A cosmetic skin.</summary>
public class FunnySkin : ConfigAsset
{
}
