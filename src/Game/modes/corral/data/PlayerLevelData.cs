/*
 * Holds the player's current level, which starts at 0.
 */
namespace Game.Scripts.Infrastructure.Data;

public class PlayerLevelData
{
    public int CurrentLevel;
}
