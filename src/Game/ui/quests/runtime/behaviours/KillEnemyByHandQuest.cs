using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>Counts the enemies the player hits with the hand.</summary>
public class KillEnemyByHandQuest : WeaponHitQuest
{
    protected override AbilityType Weapon => AbilityType.HandAbility;
}
