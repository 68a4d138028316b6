using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared rewarded booster; never saved, starts from its default.</summary>
public class RewardedBoosterVariable : ScriptableVariable<RewardedBooster>
{
}
