namespace Game.UI;

/// <summary>The stored table: the rows and the last daily growth in local-clock ticks.</summary>
[Serializable]
public class LeaderboardSaveData
{
    public List<PlayerData> players;
    public long lastResetTicks;
}
