using System.Numerics;
using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>
/// A gem coin lying in an obby world. Grabbed, it flies to its target at a fixed speed; collected, it
/// pays its gems and loses its collider and visual (its own object stays).
/// </summary>
public class Coin : SceneComponent
{
    internal Collider grabCollider;
    internal float movingSpeed = 12f;
    public event Action OnCoinCollected;
    internal SceneObject visual;
    internal IntVariable gemsAmount;
    internal int amount = 1;
    internal Transform targetTransform;
    internal bool movingToPlayer;

    public bool MovingToPlayer => movingToPlayer;

    public bool Collected { get; private set; }

    public void Grab(Transform target)
    {
        targetTransform = target;
        movingToPlayer = true;
    }

    protected override void Update()
    {
        if (!movingToPlayer || targetTransform == null)
            return;
        var position = Transform.Position;
        var target = targetTransform.Position;
        var offset = target - position;
        float step = movingSpeed * Time.DeltaTime;
        float distance = offset.Length();
        Transform.Position = distance <= step ? target : position + offset * (step / distance);
    }

    public void Collect()
    {
        if (grabCollider != null)
            grabCollider.Enabled = false;
        movingToPlayer = false;
        Collected = true;
        gemsAmount.Value += amount;
        OnCoinCollected?.Invoke();
        if (visual != null)
            Destroy(visual);
    }
}
