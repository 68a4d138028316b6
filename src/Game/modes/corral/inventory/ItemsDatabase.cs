using Engine;

namespace Game.Scripts.Configs;

/// <summary>The items that may be held; an id outside it can't be added.</summary>
public class ItemsDatabase : ConfigAsset
{
    public List<ItemConfig> ItemsConfigs = new();
}
