using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>Counts the enemies the player hits with the bat.</summary>
public class KillEnemyBatQuest : WeaponHitQuest
{
    protected override AbilityType Weapon => AbilityType.BatAbility;
}
