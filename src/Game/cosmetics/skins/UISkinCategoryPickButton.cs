/*
 * Reports a click on its button through OnClicked, passing itself; the tint changes only when
 * Select or Deselect is called, not by the click.
 */
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Skins;

/// <summary>A tab of a type for layouts that pick the type by tabs.</summary>
public class UISkinCategoryPickButton : SceneComponent
{
    public Action<UISkinCategoryPickButton> OnClicked;
    public SkinType category;
    public Image icon;
    public Color selectedColor = Color.White;
    public Color inactiveColor = Color.Gray;
    public Button button;

    private Action onClick;

    public SkinType Category => category;

    protected override void OnEnable()
    {
        // Built once and kept, so that OnDisable removes the same delegate that was added here.
        onClick ??= () => OnClicked?.Invoke(this);
        if (button != null)
            button.OnClick.AddListener(onClick);
    }

    protected override void OnDisable()
    {
        if (button != null)
            button.OnClick.RemoveListener(onClick);
    }

    public void Select() => icon.Color = selectedColor;

    public void Deselect() => icon.Color = inactiveColor;
}
