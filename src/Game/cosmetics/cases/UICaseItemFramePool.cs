using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Cases;

/// <summary>The item frames of the case screens, shared by the preview and the opening screen.</summary>
public class UICaseItemFramePool : ScriptablePool<UICaseItemFrame>
{
    public Template template;

    protected override UICaseItemFrame CreatePooledItem() => EngineObject.Instantiate<UICaseItemFrame>(template);

    protected override void OnTakeFromPool(UICaseItemFrame item) => item.SceneObject.SetActive(true);

    protected override void OnReturnedToPool(UICaseItemFrame item)
    {
        item.Transform.SetParent(null, false);
        item.SceneObject.SetActive(false);
    }

    protected override void OnDestroyPoolObject(UICaseItemFrame item)
    {
        if (item != null)
            EngineObject.Destroy(item.SceneObject);
    }
}
