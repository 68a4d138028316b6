using Game.Core;
using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>Counts the enemy hits of one weapon type.</summary>
public abstract class WeaponHitQuest : BusQuestBehaviour<PlayerHitEnemyByWeapon>
{
    protected abstract AbilityType Weapon { get; }

    protected override void OnEvent(PlayerHitEnemyByWeapon e)
    {
        if (e.type == Weapon)
            IncreaseProgress(1);
    }
}
