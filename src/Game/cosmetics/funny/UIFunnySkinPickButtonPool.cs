using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>The funny skins grid's cells, reused on every visit of a slot.</summary>
public class UIFunnySkinPickButtonPool : ScriptablePool<UIFunnySkinPickButton>
{
    public Template template;

    protected override UIFunnySkinPickButton CreatePooledItem() => EngineObject.Instantiate<UIFunnySkinPickButton>(template);

    protected override void OnTakeFromPool(UIFunnySkinPickButton item) => item.SceneObject.SetActive(true);

    protected override void OnReturnedToPool(UIFunnySkinPickButton item)
    {
        item.Transform.SetParent(null, false);
        item.SceneObject.SetActive(false);
    }

    protected override void OnDestroyPoolObject(UIFunnySkinPickButton item)
    {
        if (item != null)
            EngineObject.Destroy(item.SceneObject);
    }
}
