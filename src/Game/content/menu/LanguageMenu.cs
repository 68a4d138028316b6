/*
 * Builds the menu's language button and the picker it opens, both from one shared entry template.
 * Register has to run before AddTo, because AddTo and BuildScreen fetch that template by name.
 * AddTo loads the localization data once, builds the picker in a deactivated state, then clones an
 * entry into the corner and wires its click to the picker. The picker's own entries come from the
 * same template, handed over as its button prefab. Localize ties a label to a term and serves
 * other menu labels too.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// The main menu's language choice: a corner button that shows the current language and opens a picker
/// with one button per language. The picker is built with the menu, hidden until asked for.
/// </summary>
public static class LanguageMenu
{
    public const string LanguageButtonName = "LanguageButton";
    public const string LanguageScreenName = "LanguageScreen";
    public const string LanguageEntryTemplate = "LanguageEntry";
    public const string CloseButtonName = "LanguageCloseButton";
    public const string TitleTerm = "Menu/ChooseMode";
    public const string LanguageTerm = "Menu/Language";

    public static void Register() => Templates.Register(LanguageEntryTemplate, BuildEntry);

    /// <summary>Adds the settings corner and the hidden picker to a menu window.</summary>
    public static void AddTo(RectTransform window)
    {
        var data = Resources.Load<LocalizationData>(FrameworkAssets.LocalizationDataPath);
        // Built before the corner button because the click handler below captures it.
        var screen = BuildScreen(window, data);

        var corner = UiBuild.Element("Settings", window, Vector2.One, Vector2.One, new Vector2(-130f, -50f), new Vector2(230f, 72f));
        var settings = corner.AddComponent<UISettingsScreen>();
        settings.LockMove = settings.LockCamera = settings.ShowCursor = settings.HideHUD = false;
        var entry = EngineObject.Instantiate<UILanguageButton>(Templates.Get(LanguageEntryTemplate), corner.Transform);
        // The clone is renamed so that the corner button can be told from other copies of the same
        // template.
        entry.SceneObject.Name = LanguageButtonName;
        settings.localizationData = data;
        settings.languageButton = entry;
        // The handler ignores its argument: a click here opens the picker and does not itself
        // choose a language.
        entry.OnButtonClicked += _ => screen.Open();
    }

    private static UILanguageScreen BuildScreen(RectTransform window, LocalizationData data)
    {
        var rt = UiBuild.Centered(LanguageScreenName, window, Vector2.Zero, new Vector2(560f, 460f));
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(28f);
        image.Color = UiBuild.PanelColor;
        var title = UiBuild.Label("Title", rt, "LANGUAGE", 40, new Vector2(0f, 180f), new Vector2(500f, 60f));
        // Done while the window is still active, since Localize refreshes the text by switching
        // its component off and on.
        Localize(title, LanguageTerm, data);
        var grid = UiBuild.Centered("Grid", rt, new Vector2(0f, -10f), new Vector2(300f, 270f));
        var layout = grid.AddComponent<VerticalLayoutGroup>();
        // Entries are 64 high, so three take 3 * 64 + 2 * 12 = 216 of the grid's 270; a fourth
        // would need 292 and overflow it.
        layout.Spacing = 12f;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;

        // Components run their creation hooks as they are added; the screen's fields must be set first.
        rt.SceneObject.SetActive(false);
        var screen = rt.AddComponent<UILanguageScreen>();
        // Unlike the settings corner above, ShowCursor is not set here and keeps the component's
        // own default.
        screen.LockMove = screen.LockCamera = screen.HideHUD = false;
        screen.cursorRequestHolder = null;
        screen.buttonPrefab = Templates.Get(LanguageEntryTemplate);
        screen.gridParent = grid.Transform;
        screen.localizationData = data;

        var close = UiBuild.Button(CloseButtonName, rt, "OK", UiBuild.Primary, new Vector2(0f, -190f), new Vector2(180f, 60f), 30);
        // The object is still inactive when returned; the corner button's call to Open is what
        // brings the picker up.
        close.OnClick.AddListener(screen.Close);
        return screen;
    }

    /// <summary>Makes <paramref name="label"/> show <paramref name="term"/> in the current language.</summary>
    public static void Localize(Label label, string term, LocalizationData data = null)
    {
        var localized = label.SceneObject.AddComponent<LocalizedLabel>();
        localized.term = term;
        localized.label = label;
        // Callers that already hold the data pass it in; with null the shared asset is loaded by
        // its path.
        localized.localizationData = data != null ? data : Resources.Load<LocalizationData>(FrameworkAssets.LocalizationDataPath);
        // Added while enabled: its first refresh ran before the term was set.
        localized.Enabled = false;
        // Switching back on repeats the refresh, now with the term, label and data all set, so
        // these two lines must stay last.
        localized.Enabled = true;
    }

    private static SceneObject BuildEntry()
    {
        var so = new SceneObject(LanguageEntryTemplate);
        var rt = so.AddComponent<RectTransform>();
        // The size is given twice: SizeDelta serves the corner button, which has no layout group
        // around it, while the preferred size serves the picker's vertical layout, which doesn't
        // stretch its children.
        rt.SizeDelta = new Vector2(220f, 64f);
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = 220f;
        element.PreferredHeight = 64f;
        var background = so.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(18f);
        var flag = UiBuild.Element("Flag", rt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(40f, 28f));
        var flagImage = flag.AddComponent<Image>();
        // Flag and check mark ignore raycasts, so a click on either reaches the button's
        // background.
        flagImage.RaycastTarget = false;
        var name = UiBuild.Label("Name", rt, string.Empty, 28, new Vector2(14f, 0f), new Vector2(130f, 50f));
        var check = UiBuild.Element("Check", rt, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(24f, 24f));
        var checkImage = check.AddComponent<Image>();
        checkImage.Sprite = Sprite.Rounded(12f);
        checkImage.Color = Engine.Color.White;
        checkImage.RaycastTarget = false;

        // Off while the button component is added, so that its hooks don't run before the
        // references below are assigned.
        so.SetActive(false);
        var button = so.AddComponent<UILanguageButton>();
        button.background = background;
        button.flagIcon = flagImage;
        button.checkIcon = check.SceneObject;
        button.languageNameMesh = name;
        button.button = so.AddComponent<Button>();
        // Left active so that clones of the template start out active as well.
        so.SetActive(true);
        return so;
    }
}
