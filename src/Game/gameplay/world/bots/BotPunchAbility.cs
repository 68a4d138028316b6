using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// A bot's weapon until the characters' abilities fire: a short punch straight ahead that hits the first
/// damage handler it meets with a knock-back.
/// </summary>
public sealed class BotPunchAbility : SceneComponent, IAbilityController
{
    public float range = 2.5f;
    public float attackForce = 1f;
    public int targets = ~0;

    public bool IsArmed { get; private set; }

    public int Uses { get; private set; }

    public void SetRandomAbility() => IsArmed = true;

    public void UseAbility()
    {
        if (!IsArmed) return;
        Uses++;
        var forward = Transform.Forward;
        var origin = Transform.Position + Vector3.UnitY * 0.9f + forward * 0.5f;
        if (!Physics.Raycast(origin, forward, out var hit, range, targets, QueryTriggerInteraction.Ignore)) return;
        var target = hit.Collider.SceneObject.GetComponentInParent<DamageHandler>();
        if (target == null || target.SceneObject == SceneObject) return;
        target.TakeDamage(attackForce, forward);
    }
}
