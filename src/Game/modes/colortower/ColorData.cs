using Engine;

namespace Game.Modes.ColorTower;

/// <summary>One colour of the palette: the tint the counters show and the material the blocks wear.</summary>
public class ColorData
{
    public Color color;
    public Material material;
}
