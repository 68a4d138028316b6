/*
 * Maps a creature grade to its colour. The first matching row wins, and a grade without a row
 * throws, so each grade in use needs one.
 */
using Engine;
using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

public class ZubbinModificatorColorConfig : ConfigAsset
{
    public List<ColorList> ColorLists = new();

    public Color GetColor(ZubbinModificator modificator)
    {
        foreach (var row in ColorLists)
            if (row.Modificator == modificator) return row.Color;
        throw new InvalidOperationException("Sequence contains no matching element: no colour for " + modificator);
    }
}
