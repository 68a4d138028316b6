using Engine;

namespace Game.Cosmetics;

/// <summary>A booster unlocked by a rewarded advertisement.</summary>
public class RewardedBooster : ConfigAsset
{
}
