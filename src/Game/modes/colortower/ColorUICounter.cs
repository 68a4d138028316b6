/*
 * Tints an image with the announced colour, once on Awake and again whenever nextColorIndex raises
 * its change event.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Modes.ColorTower;

/// <summary>Shows the announced colour: the image takes its tint whenever the announcement changes.</summary>
public class ColorUICounter : SceneComponent
{
    public ColorsDataSO colorsData;
    public Image image;
    public IntVariable nextColorIndex;

    private Action onChanged;

    protected override void Awake()
    {
        onChanged = Refresh;
        nextColorIndex.OnValueChanged += onChanged;
        // The event reports later changes only, so the current value is applied here.
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (onChanged != null)
            nextColorIndex.OnValueChanged -= onChanged;
    }

    private void Refresh()
    {
        int index = nextColorIndex.Value;
        // An index outside the palette leaves the image's tint as it was.
        if (index >= 0 && index < colorsData.colors.Length)
            image.Color = colorsData.colors[index].color;
    }
}
