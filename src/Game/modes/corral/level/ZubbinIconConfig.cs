/*
 * Finds a creature model's icon by scanning the rows in order, so the first match wins; a model
 * without a row throws.
 */
using Engine;
using Engine.UI;
using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

public class ZubbinIconConfig : ConfigAsset
{
    public List<ZubbIcon> ZubbIcons = new();

    public Sprite GetSprite(ZubbinModels model)
    {
        foreach (var row in ZubbIcons)
            if (row.ZubbinModels == model) return row.Icon;
        throw new InvalidOperationException("Sequence contains no matching element: no icon for " + model);
    }
}
