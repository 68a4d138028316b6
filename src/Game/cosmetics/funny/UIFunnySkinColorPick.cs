using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>The colour variants of the selected skin, one button per colour index; the current one is framed.</summary>
public class UIFunnySkinColorPick : SceneComponent
{
    public UIFunnySkinSelector selector;
    public UIFunnySkinColorPickButton[] buttons = Array.Empty<UIFunnySkinColorPickButton>();
    public int currentButtonIndex;

    /// <summary>
    /// Shows a button in the colour of each of the skin's variants (only as many as it has, so no click can
    /// reach past them), framing its saved one.
    /// </summary>
    public void Activate(FunnySkin skin)
    {
        SceneObject.SetActive(true);
        int variants = skin.colorMeshes == null ? 0 : skin.colorMeshes.Length;
        for (int i = 0; i < buttons.Length; i++)
        {
            bool shown = i < variants;
            buttons[i].SceneObject.SetActive(shown);
            buttons[i].Deselect();
            if (shown && skin.colorMeshes[i] != null && skin.colorMeshes[i].Asset != null)
                buttons[i].Tint(skin.colorMeshes[i].Asset.color);
        }
        currentButtonIndex = Math.Clamp(skin.ColorIndex, 0, Math.Max(0, Math.Min(variants, buttons.Length) - 1));
        if (currentButtonIndex < buttons.Length)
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
