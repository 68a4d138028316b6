/*
 * Each value selects the handler that BossController.FixedUpdate runs in a step.
 */
namespace Game.Gameplay.World;

public enum BossState
{
    Patrol = 0,
    Chase = 1,
    Attack = 2,
    Return = 3,
}
