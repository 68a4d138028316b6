using Engine;
using Engine.UI;

namespace Game.Cosmetics.Funny;

/// <summary>One colour of the picker; <see cref="focus"/> frames it while it is the current one.</summary>
public class UIFunnySkinColorPickButton : SceneComponent
{
    public UIFunnySkinColorPick colorPick;
    public SceneObject focus;
    public int index;
    public Image swatch;

    public void Tint(Color color)
    {
        if (swatch != null)
            swatch.Color = color;
    }

    public void OnClick() => colorPick.OnButtonClicked(index);

    public void Select() => focus.SetActive(true);

    public void Deselect() => focus.SetActive(false);
}
