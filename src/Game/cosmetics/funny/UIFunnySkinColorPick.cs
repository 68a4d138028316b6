using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>The colour variants of the selected skin, one button per colour index; the current one is framed.</summary>
public class UIFunnySkinColorPick : SceneComponent
{
    public UIFunnySkinSelector selector;
    public UIFunnySkinColorPickButton[] buttons = Array.Empty<UIFunnySkinColorPickButton>();
    public int currentButtonIndex;

    /// <summary>Shows the picker at <paramref name="index"/> with a button for each of <paramref name="variants"/> colours.</summary>
    public void Activate(int index, int variants)
    {
        SceneObject.SetActive(true);
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].SceneObject.SetActive(i < variants);
            buttons[i].Deselect();
        }
        currentButtonIndex = Math.Clamp(index, 0, Math.Max(0, buttons.Length - 1));
        if (buttons.Length > 0)
            buttons[currentButtonIndex].Select();
    }

    public void Deactivate() => SceneObject.SetActive(false);

    public void SetCurrentIndex(int index)
    {
        if (currentButtonIndex >= 0 && currentButtonIndex < buttons.Length)
            buttons[currentButtonIndex].Deselect();
        currentButtonIndex = index;
        if (index >= 0 && index < buttons.Length)
            buttons[index].Select();
    }

    public void OnButtonClicked(int index)
    {
        if (index == currentButtonIndex)
            return;
        selector.OnSkinColorPickButtonClicked(index);
        SetCurrentIndex(index);
    }
}
