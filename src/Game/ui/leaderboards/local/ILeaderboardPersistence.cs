namespace Game.UI;

public interface ILeaderboardPersistence
{
    void Save(List<PlayerData> players, DateTime lastResetTime);

    /// <summary>The stored table, else the seed, else null.</summary>
    LeaderboardSaveData Load();
}
