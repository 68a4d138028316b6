/*
 * Contract for reading the player's level, task, conditions and bonuses, and for paying to reach
 * the next level.
 */
using Game.Scripts.Configs;

namespace Game.Scripts.Infrastructure.Service;

public interface IPlayerLevelService
{
    int GetLevel();

    bool SetNewLevel();

    bool HaveMoney();

    bool HaveFirstZubbin();

    bool HaveTwoZubbin();

    LevelTask GetCurrentTask();

    int GetCurrentMoveSpeedBonus();

    int GetCurrentWaterSpeedBonus();
}
