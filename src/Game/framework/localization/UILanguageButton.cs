/*
 * Shows a Language as a flag and a name, and forwards clicks to OnButtonClicked subscribers
 * without changing the language itself. The owner calls SetLanguage for the content and Select or
 * Deselect for the look; the two are independent, so a new language leaves the selected look as it
 * was. Visual parts that are null are skipped.
 */
using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>One language entry: its flag and name, a selected look with a check mark, and a click that reports the button.</summary>
public class UILanguageButton : SceneComponent
{
    public event Action<UILanguageButton> OnButtonClicked;

    internal Image background;
    internal Image flagIcon;
    internal SceneObject checkIcon;
    internal Label languageNameMesh;
    internal Button button;
    internal Color selectedBackgroundColor = new(0.2f, 0.62f, 0.32f);
    internal Color defaultBackgroundColor = new(0.22f, 0.42f, 0.8f);
    internal Language language;

    private Action onClick;

    public Language Language => language;

    public bool IsSelected { get; private set; }

    /// <summary>
    /// A null value is stored, but the flag and name already on display stay as they were.
    /// </summary>
    public void SetLanguage(Language value)
    {
        language = value;
        if (value == null)
            return;
        if (flagIcon != null)
            flagIcon.Sprite = value.Flag;
        if (languageNameMesh != null)
            languageNameMesh.Text = value.DisplayName;
    }

    public void Select()
    {
        IsSelected = true;
        if (background != null)
            background.Color = selectedBackgroundColor;
        if (checkIcon != null)
            checkIcon.SetActive(true);
    }

    public void Deselect()
    {
        IsSelected = false;
        if (background != null)
            background.Color = defaultBackgroundColor;
        if (checkIcon != null)
            checkIcon.SetActive(false);
    }

    public void OnButtonClick() => OnButtonClicked?.Invoke(this);

    protected override void OnEnable()
    {
        if (button == null)
            return;
        // The cached delegate is the one OnDisable removes, so repeated enabling doesn't stack
        // listeners. A button assigned after this point gets its listener at the next enable.
        onClick ??= OnButtonClick;
        button.OnClick.AddListener(onClick);
    }

    protected override void OnDisable()
    {
        if (button != null && onClick != null)
            button.OnClick.RemoveListener(onClick);
    }
}
