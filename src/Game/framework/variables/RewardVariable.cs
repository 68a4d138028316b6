using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared reward; never saved, starts from its default.</summary>
public class RewardVariable : ScriptableVariable<Reward>
{
}
