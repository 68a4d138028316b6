using System.Numerics;
using Engine;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// The hit target of a bot until the characters' own damage handler carries these events: it only relays
/// hits to whoever listens (the bot's controller decides what a hit does).
/// </summary>
public sealed class BotDamageRelay : SceneComponent, IDamageHandler
{
    public event Action OnTakeDamage;

    public event Action<Vector3> OnTakeForceDamage;

    public void TakeDamage()
    {
        try { OnTakeDamage?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "BotDamageRelay.TakeDamage"); }
    }

    /// <summary>A hit with knock-back: mostly upward, partly along <paramref name="direction"/>.</summary>
    public void TakeDamage(float attackForce, Vector3 direction)
    {
        var handlers = OnTakeForceDamage;
        if (handlers == null) return;
        var n = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        try { handlers(n * (attackForce * 1.2f) + Vector3.UnitY * (attackForce * 3.5f)); }
        catch (Exception e) { Log.Exception(e, "BotDamageRelay.TakeDamage"); }
    }
}
