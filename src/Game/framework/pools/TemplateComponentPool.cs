using Engine;

namespace BrantelFramework;

/// <summary>
/// A pool of copies of one template, handed out by a component on the copy: taken, a copy is switched on;
/// returned, it leaves its parent and waits switched off; the pool's end destroys the copies it still holds.
/// </summary>
public abstract class TemplateComponentPool<T> : ScriptablePool<T> where T : SceneComponent
{
    public Template template;

    protected override T CreatePooledItem() => EngineObject.Instantiate<T>(template);

    protected override void OnTakeFromPool(T item) => item.SceneObject.SetActive(true);

    protected override void OnReturnedToPool(T item)
    {
        item.Transform.SetParent(null, false);
        item.SceneObject.SetActive(false);
    }

    protected override void OnDestroyPoolObject(T item)
    {
        if (item != null)
            EngineObject.Destroy(item.SceneObject);
    }
}
