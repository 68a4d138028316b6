using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The player's weapon hit one enemy; published right after <see cref="HitOpponentsEvent"/>.</summary>
public sealed class PlayerHitEnemyByWeapon : IEventBusEvent
{
    public AbilityType type;

    public PlayerHitEnemyByWeapon(AbilityType type)
    {
        this.type = type;
    }
}
