using Engine;

namespace BrantelFramework;

/// <summary>
/// A configuration asset that recycles copies of one template through the engine's object pool, rebuilt
/// empty each time the asset is enabled. Idle items wait inactive at the scene root; one destroyed there
/// meanwhile (by a scene change) is skipped rather than handed out.
/// </summary>
public abstract class ScriptablePool<T> : ConfigAsset where T : class
{
    public const string GLOBAL_VARIABLES_DATA_PATH = "Assets/BrantelFramework/Modules/Scriptable/Data/GLOBAL_VARIABLES_DATA.asset";

    internal bool collectionCheck;
    internal int maxSize = 10;
    internal int defaultCapacity = 10;
    protected ObjectPool<T> pool;

    /// <summary>Idle items waiting in the pool.</summary>
    public int CountInactive => pool.CountInactive;

    public virtual T Get()
    {
        var item = pool.Get();
        while (IsGone(item) && pool.CountInactive > 0)
            item = pool.Get();
        if (IsGone(item))
            item = pool.Get();
        return item;
    }

    /// <summary>Returns an item; releasing one twice is the caller's error.</summary>
    public virtual void Release(T item) => pool.Release(item);

    protected abstract T CreatePooledItem();

    protected virtual void OnReturnedToPool(T item)
    {
    }

    protected virtual void OnTakeFromPool(T item)
    {
    }

    protected virtual void OnDestroyPoolObject(T item)
    {
    }

    protected override void OnEnable()
        => pool = new ObjectPool<T>(CreatePooledItem, OnTakeFromPool, OnReturnedToPool, OnDestroyPoolObject,
            collectionCheck, defaultCapacity, maxSize);

    private static bool IsGone(T item) => item is EngineObject engineObject && !engineObject;
}
