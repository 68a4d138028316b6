/*
 * Ranks rows in place and picks those a table shows.
 */
namespace Game.UI;

public interface ILeaderboardRanking
{
    void SortAndRank(List<PlayerData> players);

    List<PlayerData> GetTopPlayers(List<PlayerData> players, int slotsCount, bool forceYouVisible);
}
