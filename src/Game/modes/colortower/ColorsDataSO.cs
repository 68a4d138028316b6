using Engine;

namespace Game.Modes.ColorTower;

/// <summary>The palette the colour races draw their blocks and announced colours from.</summary>
public class ColorsDataSO : ConfigAsset
{
    public ColorData[] colors = Array.Empty<ColorData>();
}
