using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>The skins grid's cells, reused on every visit of a type.</summary>
public class UISkinPickButtonPool : ScriptablePool<UISkinPickButton>
{
    public Template template;

    protected override UISkinPickButton CreatePooledItem() => EngineObject.Instantiate<UISkinPickButton>(template);

    protected override void OnReturnedToPool(UISkinPickButton item)
    {
        item.Transform.SetParent(null, false);
        item.SceneObject.SetActive(false);
    }

    protected override void OnTakeFromPool(UISkinPickButton item) => item.SceneObject.SetActive(true);

    protected override void OnDestroyPoolObject(UISkinPickButton item)
    {
        if (item != null)
            EngineObject.Destroy(item.SceneObject);
    }
}
