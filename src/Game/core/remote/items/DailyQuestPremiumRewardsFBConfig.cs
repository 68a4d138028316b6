/*
 * Holds the PremiumRewardParam that the base class reads and replaces through Record; this class
 * adds no parsing or checks itself.
 */
namespace Game.Core;

/// <summary>Serves the key PremiumDailyTaskRewardConfig.</summary>
public sealed class DailyQuestPremiumRewardsFBConfig : CachedRemoteConfigItem<PremiumRewardParam>
{
    private PremiumRewardParam _premiumRewardParams;

    protected override PremiumRewardParam Record
    {
        get => _premiumRewardParams;
        set => _premiumRewardParams = value;
    }
}
