/*
 * QuestFactory picks a quest's behaviour and typed data by this value; the numbering skips 13, so
 * values are not contiguous.
 */
namespace Game.QuestsModule;

/// <summary>The kind of a daily quest.</summary>
public enum QuestType
{
    None = 0,
    UseBooster = 1,
    CollectPart = 2,
    CollectAllParts = 3,
    EscapeFromCataclysm = 4,
    KillEnemyByBat = 5,
    KillEnemyByHand = 6,
    KillEnemyByHammer = 7,
    UseX2Jump = 8,
    UseX2Speed = 9,
    UseShield = 10,
    UseHint = 11,
    StayInGame = 12,
    AttackOpponents = 14,
    UseAnyWeaponByReward = 15,
}
