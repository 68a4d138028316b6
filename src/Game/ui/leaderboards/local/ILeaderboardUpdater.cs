/*
 * Tells whether a daily growth is due and applies it on request.
 */
namespace Game.UI;

public interface ILeaderboardUpdater
{
    DateTime LastResetTime { get; }

    bool CheckDailyReset(float resetHours);

    void DailyUpdate();
}
