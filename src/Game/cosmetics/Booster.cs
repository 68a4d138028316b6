using Engine;

namespace Game.Cosmetics;

/// <summary>A booster of the rewards.</summary>
public class Booster : ConfigAsset
{
}
