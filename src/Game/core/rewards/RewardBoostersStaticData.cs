using Engine;

namespace Game.Core;

/// <summary>The HUD boosters of the main game ("StaticData/RewardBoosters").</summary>
public class RewardBoostersStaticData : ConfigAsset
{
    public const string Path = "StaticData/RewardBoosters";

    public List<RewardedBoosterData> Boosters = new();
}
