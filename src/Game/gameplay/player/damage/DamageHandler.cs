using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.World.Bots;
using Game.Services;

namespace Game.Gameplay.Player;

/// <summary>The target weapons, waves and landing shocks talk to; what a hit does is up to the character's controller.</summary>
public class DamageHandler : SceneComponent, IDamageHandler
{
    public const string HitBotEvent = "Hit_Bot";

    public event Action OnTakeDamage;

    /// <summary>A knock-back hit, with the force to apply.</summary>
    public event Action<Vector3> OnTakeForceDamage;

    public void TakeDamage() => EventDispatch.Raise(OnTakeDamage, nameof(OnTakeDamage));

    /// <summary>A hit of the player's hand weapon on a bot.</summary>
    public void HitBot()
    {
        EventDispatch.Raise(OnTakeDamage, nameof(OnTakeDamage));
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(HitBotEvent);
    }

    /// <summary>A hit that throws the character along <paramref name="direction"/> and up.</summary>
    public void TakeDamage(float attackForce, Vector3 direction)
    {
        if (OnTakeForceDamage == null)
            return;
        var n = direction.Length() > 1e-5f ? Vector3.Normalize(direction) : Vector3.Zero;
        EventDispatch.Raise(OnTakeForceDamage, n * (attackForce * 1.2f) + Vector3.UnitY * (attackForce * 3.5f), nameof(OnTakeForceDamage));
    }
}
