/*
 * Shows one selectable character in the list and turns a button press into an event carrying the
 * element itself. Construct must run first: it stores the character that SetIcon looks up and
 * binds the button. Selection lives only in the border's active flag, which the owning window
 * switches through Select and Deselect.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI.Windows.CharacterSelect;

/// <summary>One character of the character-select list: its icon, a border while selected, and a click that reports the element.</summary>
public class CharacterSelectElement : SceneComponent
{
    // Set by the template.
    internal Button selectButton;
    internal Image icon;
    internal SceneObject selectedBorder;

    private Action click;

    public CharacterSetup Character { get; private set; }

    public bool IsSelected => selectedBorder.ActiveSelf;

    public event Action<CharacterSelectElement> OnClicked;

    public void Construct(CharacterSetup character)
    {
        Character = character;
        click ??= RaiseClicked;
        // Removing first keeps one binding when Construct runs again, so a press is reported once.
        selectButton.OnClick.RemoveListener(click);
        selectButton.OnClick.AddListener(click);
        SetIcon();
    }

    public void Draw() => SetIcon();

    public void Select() => selectedBorder.SetActive(true);

    public void Deselect() => selectedBorder.SetActive(false);

    public void SetIcon()
    {
        var config = ServiceLocator.Get<ConfigService>();
        var data = config == null ? null : config.GetColorStaticData();
        Sprite sprite = null;
        // A missing config, a missing key and a null sprite end alike: an error is logged and the
        // icon is emptied.
        if (data == null || !data.Sprites.TryGetValue(Character.BodyType, out sprite) || sprite == null)
        {
            Log.Error("No character icon sprite found");
            sprite = null;
        }
        icon.Sprite = sprite;
        // A face picture carries its kind's own colours.
        icon.Color = Color.White;
    }

    protected override void OnDestroy()
    {
        if (click != null && selectButton != null)
            selectButton.OnClick.RemoveListener(click);
    }

    private void RaiseClicked()
    {
        var handlers = OnClicked;
        if (handlers == null)
            return;
        // A throwing handler is logged here instead of escaping into the button's click.
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[CharacterSelectElement] OnClicked");
        }
    }
}
