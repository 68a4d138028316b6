/*
 * Paints a CaseItem onto its widgets through SetItem, which the preview and opening screens call
 * on frames taken from their shared pool.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Cases;

/// <summary>One item of a case, framed in its rarity's colours.</summary>
public class UICaseItemFrame : SceneComponent
{
    internal Dictionary<Rarity, Color> backgroundColorMap = new();
    internal Dictionary<Rarity, Color> borderColorMap = new();
    internal Label countMesh;
    internal Image background;
    internal Image border;
    internal Image icon;

    public void SetItem(CaseItem item)
    {
        if (backgroundColorMap.TryGetValue(item.Rarity, out var fill))
            background.Color = fill;
        if (borderColorMap.TryGetValue(item.Rarity, out var frame))
            border.Color = frame;
        icon.Sprite = item.Icon;
        // A null count becomes empty text, which clears the amount a reused frame showed before.
        countMesh.Text = item.Count ?? string.Empty;
    }
}
