using Engine;
using Engine.UI;

namespace Game.Modes.ColorTower;

/// <summary>A coloured block of the race: its palette index and its cell (column, row) on the bots' map.</summary>
public class ColorElement : SceneComponent
{
    public const string ElementTag = "ColorElement";

    internal Label text;
    public int colorIndex;
    public int x;
    public int y;

    internal MeshRenderer meshRenderer;

    /// <summary>Takes the palette entry's index and material.</summary>
    public void Paint(int index, ColorData data)
    {
        colorIndex = index;
        if (meshRenderer != null && data.material != null)
            meshRenderer.SharedMaterial = data.material;
    }
}
