using Engine;

namespace BrantelFramework;

/// <summary>A pool of particle effects that return themselves when they stop.</summary>
public class FXPool : ScriptablePool<PooledFX>
{
    /// <summary>Template of the effect; its root holds the <see cref="PooledFX"/>.</summary>
    internal Template prefab;

    protected override PooledFX CreatePooledItem()
    {
        var item = Instantiate<PooledFX>(prefab);
        if (item != null && item.pool == null)
            item.pool = this;
        return item;
    }

    protected override void OnTakeFromPool(PooledFX item)
    {
        if (item != null)
            item.SceneObject.SetActive(true);
    }

    protected override void OnReturnedToPool(PooledFX item)
    {
        if (item == null)
            return;
        item.Transform.SetParent(null);
        item.SceneObject.SetActive(false);
    }

    protected override void OnDestroyPoolObject(PooledFX item)
    {
        if (item != null)
            Destroy(item.SceneObject);
    }
}
