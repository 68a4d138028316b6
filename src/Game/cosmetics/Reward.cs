using Engine;

namespace Game.Cosmetics;

/// <summary>A reward.</summary>
public class Reward : ConfigAsset
{
}
