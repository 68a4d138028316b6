using Engine;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>The icon of each owned item the inventory bar can show, by item id.</summary>
public class ItemIconCatalogue : ConfigAsset
{
    public const string ResourcePath = "StaticData/ItemIconCatalogue";

    public readonly Dictionary<int, Sprite> Icons = new();

    /// <summary>The item's icon, or none when the catalogue has no entry for it.</summary>
    public Sprite GetIcon(int id) => Icons.TryGetValue(id, out var sprite) ? sprite : null;
}
