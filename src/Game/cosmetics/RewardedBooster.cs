using Game.Core;

namespace Game.Cosmetics;

/// <summary>A booster unlocked by a rewarded advertisement, found by its type.</summary>
public class RewardedBooster : Booster
{
    // Set by the asset's data.
    internal BoosterTypeIdentifier type;

    /// <summary>The id of its type identifier, 0 without one.</summary>
    public int Type => type == null ? 0 : type.Id;
}
