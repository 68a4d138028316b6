/*
 * Looks up a level's task and sums the bonuses gathered up to that level; levels outside the list
 * are tolerated.
 */
using Engine;

namespace Game.Scripts.Configs;

/// <summary>The task of each level, level n at index n.</summary>
public class PlayerLevelTaskConfig : ConfigAsset
{
    public List<LevelTask> LevelTasks = new();

    /// <summary>
    /// Null means the level has no task, which callers must check for.
    /// </summary>
    public LevelTask GetCurrentTask(int level) => level >= 0 && level < LevelTasks.Count ? LevelTasks[level] : null;

    /// <summary>
    /// Counts the current level's row too: with bonuses 1, 2 and 3, level 1 gives 3 and level 5
    /// gives 6.
    /// </summary>
    public int GetTotalMoveSpeedBonus(int level)
    {
        int total = 0;
        for (int i = 0; i <= level && i < LevelTasks.Count; i++) total += LevelTasks[i].MoveSpeedBonus;
        return total;
    }

    public int GetTotalWaterSpeedBonus(int level)
    {
        int total = 0;
        for (int i = 0; i <= level && i < LevelTasks.Count; i++) total += LevelTasks[i].WaterSpeedBonus;
        return total;
    }
}
