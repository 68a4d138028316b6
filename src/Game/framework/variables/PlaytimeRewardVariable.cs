using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared playtime reward; never saved, starts from its default.</summary>
public class PlaytimeRewardVariable : ScriptableVariable<PlaytimeReward>
{
}
