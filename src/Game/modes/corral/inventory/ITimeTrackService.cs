/*
 * Contract for named cooldowns; callers pass the length again for each check, as only the start is
 * stored.
 */
namespace Game.Scripts.Infrastructure.Service;

public interface ITimeTrackService
{
    void InitOrAddTimer(string name, TimeSpan cooldown, bool initActivity);

    bool CheckCooldown(string name, TimeSpan cooldown);

    void RefreshTime(string name, TimeSpan cooldown);

    void Remove(string name);

    TimeSpan GetPassedTime(string name);
}
