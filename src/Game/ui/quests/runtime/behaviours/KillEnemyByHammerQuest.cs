using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>Counts the enemies the player hits with the hammer.</summary>
public class KillEnemyByHammerQuest : WeaponHitQuest
{
    protected override AbilityType Weapon => AbilityType.HammerAbility;
}
