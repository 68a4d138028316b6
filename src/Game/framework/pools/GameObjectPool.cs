/*
 * Supplies the create, take, return and destroy steps that ScriptablePool runs for bare scene
 * objects.
 */
using System.Numerics;
using Engine;

namespace BrantelFramework;

/// <summary>A pool of plain scene objects; callers release them themselves.</summary>
public class GameObjectPool : ScriptablePool<SceneObject>
{
    internal Template prefab;

    protected override SceneObject CreatePooledItem() => Instantiate(prefab);

    protected override void OnTakeFromPool(SceneObject item)
    {
        if (item != null)
            item.SetActive(true);
    }

    protected override void OnReturnedToPool(SceneObject item)
    {
        if (item == null)
            return;
        item.Transform.SetParent(null);
        // Without a parent, local rotation is world rotation, so the next taker gets the object
        // unrotated; position and scale are not reset here.
        item.Transform.LocalRotation = Quaternion.Identity;
        item.SetActive(false);
    }

    protected override void OnDestroyPoolObject(SceneObject item)
    {
        if (item != null)
            Destroy(item);
    }
}
