/*
 * A trigger touch by the tagged player runs the whole pickup in one pass: effect, payment, count,
 * event, removal. The pool, currency, counter and event channel are each optional, and a missing
 * one skips just its own step.
 */
using System.Numerics;
using BrantelFramework;
using Engine;

namespace Game.Modes.Parkour;

/// <summary>The course's coin: pays its currency once, counts into the part's coins and goes.</summary>
public class Coin : SceneComponent
{
    public string playerTag = "Player";
    public CurrencyDefinition currency;
    public int amount = 1;
    public FXPool collectedPool;
    public float heightOffset;
    public IntVariable collectedVariable;
    public VoidEventChannel onCoinCollected;

    private bool collected;

    public bool Collected => collected;

    protected override void OnTriggerEnter(Collider other)
    {
        // The flag keeps a further touch from paying again before the object is gone.
        if (collected || other == null || !other.SceneObject.CompareTag(playerTag))
            return;
        if (collectedPool != null)
        {
            var fx = collectedPool.Get();
            if (fx != null)
                fx.Transform.Position = Transform.Position + new Vector3(0f, heightOffset, 0f);
        }
        if (currency != null && currency.playerAmount != null)
            currency.playerAmount.Value += amount;
        collected = true;
        // Adds the amount, not one per coin: a coin worth 5 raises this by 5. It precedes the
        // event, so listeners see the new total.
        if (collectedVariable != null)
            collectedVariable.Value += amount;
        if (onCoinCollected != null)
            onCoinCollected.Invoke();
        Destroy(SceneObject);
    }
}
