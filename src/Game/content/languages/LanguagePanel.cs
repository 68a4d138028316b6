/*
 * Builds the language chooser under a menu window in code. AddTo places a corner button and a
 * clipping holder, and BuildPanel fills the holder with a title, a caption, a scrolling list of
 * toggles and a button for the main language. A click on the corner button calls ShowMenu on the
 * sliding panel. Most parts that carry a language component are switched off while they are put
 * together and switched on once their fields are set, so code that runs on activation finds them
 * filled. Keep that order when adding fields.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;
using Vantor.Localization;

namespace Game.Content;

/// <summary>
/// The maker layer's language choice in a menu corner: a flag button that slides out a panel with one toggle
/// per offered language, under a title and the current language's caption.
/// </summary>
public static class LanguagePanel
{
    public const string CornerName = "LangCorner";
    public const string ButtonName = "LangButton";
    public const string PanelName = "LanguagePanel";
    public const string TitleName = "LanguagePanelTitle";
    public const string CaptionName = "LanguageCaption";
    public const string ToggleName = "LangToggle";
    public const string MainLanguageButtonName = "LangSetMain";

    private const float PanelWidth = 330f;
    private const float PanelHeight = 370f;
    private const float ToggleHeight = 56f;
    private const float ToggleSpacing = 8f;

    /// <summary>Adds the corner button and its hidden panel to a menu window, below the window's top-right corner items.</summary>
    public static void AddTo(RectTransform window)
    {
        var corner = UiBuild.Element(CornerName, window, Vector2.One, Vector2.One, new Vector2(-56f, -140f), new Vector2(90f, 64f));
        // The panel rests just past the holder's right edge, clipped away, and slides into it.
        var holder = UiBuild.Element("LanguagePanelHolder", window, Vector2.One, Vector2.One, new Vector2(0f, -180f), new Vector2(PanelWidth, PanelHeight));
        // The top-right pivot puts the holder flush with the window's right edge, 180 below its
        // top.
        holder.Pivot = Vector2.One;
        holder.AddComponent<RectMask2D>();
        // The panel comes before the button because the button needs two things from it: ShowMenu
        // for the click and the caption label to write the language into.
        var panel = BuildPanel(holder, out var caption);

        var rt = UiBuild.Element(ButtonName, corner, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(90f, 64f));
        // Off until lang has its sprites, settings object and caption; switched on again in the
        // last line.
        rt.SceneObject.SetActive(false);
        rt.AddComponent<Image>().Color = Engine.Color.White;
        var button = rt.AddComponent<Button>();
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        button.OnClick.AddListener(panel.ShowMenu);
        var lang = rt.AddComponent<LangButton>();
        // One sprite per entry of LanguageTexts.Flags, in that order. The toggles make their flags
        // from the offered languages instead, so a newly offered language needs an entry in Flags
        // as well to be in this array.
        var flags = new Sprite[LanguageTexts.Flags.Length];
        for (int i = 0; i < flags.Length; i++) flags[i] = LanguageTexts.Flag(LanguageTexts.Flags[i]);
        lang.lang_array = flags;
        lang.parentSettings = corner.SceneObject;
        lang.language_text = caption;
        rt.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Returns the sliding part for the caller to open, and hands out the caption, which sits in
    /// the panel but is driven by the corner button.
    /// </summary>
    private static Vantor.Linker.SlidingPanel BuildPanel(RectTransform holder, out Label caption)
    {
        var rt = UiBuild.Element(PanelName, holder, new Vector2(1f), new Vector2(1f), Vector2.Zero, new Vector2(PanelWidth, PanelHeight));
        // Anchored to the holder's right edge with the pivot on its own left edge, the panel
        // starts wholly outside the mask. Sliding left by its width of 330 fills the holder
        // exactly.
        rt.Pivot = new Vector2(0f, 1f);
        rt.SceneObject.SetActive(false);
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(24f);
        image.Color = UiBuild.PanelColor;

        var title = UiBuild.Label(TitleName, rt, "Choose a language", 30, new Vector2(0f, 150f), new Vector2(300f, 44f));
        Key(title, LanguageTexts.PanelTitleKey);
        // Starts empty and gets no text key, unlike the title: its text depends on the current
        // language.
        caption = UiBuild.Label(CaptionName, rt, string.Empty, 24, new Vector2(0f, 110f), new Vector2(300f, 36f));

        var scroll = UiBuild.Centered("Scroll", rt, new Vector2(0f, -5f), new Vector2(290f, 180f));
        scroll.AddComponent<RectMask2D>();
        // Spans the viewport's width and hangs from its top edge, so extra height grows downward.
        var content = UiBuild.Element("Content", scroll, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.Pivot = new Vector2(0.5f, 1f);
        var group = content.AddComponent<ToggleGroup>();
        var offered = Languages.available_languages;
        // No layout group sizes the list, so its height is worked out here and must match the
        // steps used in BuildToggle. Two languages need 2 * 64 = 128 and fit the 180 high
        // viewport; three need 192 and scroll.
        content.SizeDelta = new Vector2(0f, offered.Length * (ToggleHeight + ToggleSpacing));
        for (int i = 0; i < offered.Length; i++) BuildToggle(content, group, offered[i], i);
        var scroller = scroll.AddComponent<ScrollRect>();
        scroller.Content = content;
        scroller.Viewport = scroll;
        scroller.Horizontal = false;
        scroller.Vertical = true;
        scroller.MovementType = MovementType.Clamped;

        BuildMainLanguageButton(rt);

        var panel = rt.AddComponent<Vantor.Linker.SlidingPanel>();
        // Points left, from the resting place past the right edge into the holder. It is set
        // before the panel is switched on.
        panel.slide_direction = new Vector2(-1f, 0f);
        rt.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Builds one row of the list. The index alone decides its place, so indexes must run from zero
    /// without gaps.
    /// </summary>
    private static void BuildToggle(RectTransform content, ToggleGroup group, Languages.Language lang, int index)
    {
        // The middle of row 0 is at -4 - 28 = -32 and that of row 1 at -96, which leaves half a
        // gap above the first row and below the last.
        var rt = UiBuild.Element(ToggleName + lang, content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -ToggleSpacing * 0.5f - ToggleHeight * 0.5f - index * (ToggleHeight + ToggleSpacing)), new Vector2(270f, ToggleHeight));
        rt.SceneObject.SetActive(false);
        var background = rt.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(16f);
        background.Color = UiBuild.Muted;
        var flag = UiBuild.Element("Flag", rt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(40f, 40f)).AddComponent<Image>();
        flag.Sprite = LanguageTexts.Flag(lang);
        flag.RaycastTarget = false;
        var label = UiBuild.Label("Name", rt, lang.ToString(), 24, new Vector2(10f, 0f), new Vector2(150f, 40f));
        // The label goes off by itself, so its key and target are set before the LanguageKeyLabel
        // becomes active.
        label.SceneObject.SetActive(false);
        var name = label.SceneObject.AddComponent<LanguageKeyLabel>();
        // Gives for example "language_name_russian", which has to match a key in LanguageTexts
        // exactly. The invariant lower case keeps the key the same under any system culture.
        name.text_key = LanguageTexts.LanguageNameKey + lang.ToString().ToLowerInvariant();
        name.label = label;
        label.SceneObject.SetActive(true);
        var check = UiBuild.Element("Check", rt, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(28f, 28f)).AddComponent<Image>();
        check.Sprite = Sprite.Icon("check");
        check.RaycastTarget = false;
        var toggle = rt.AddComponent<Toggle>();
        toggle.Graphic = check;
        // The shared group ties the rows together so that one language is chosen at a time.
        toggle.Group = group;
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        rt.AddComponent<LangToggle>().lang = lang;
        rt.SceneObject.SetActive(true);
    }

    // The game's own shortcut back to the main language, past the toggles.
    private static void BuildMainLanguageButton(RectTransform panel)
    {
        var button = UiBuild.Button(MainLanguageButtonName, panel, "Default language", UiBuild.Secondary, new Vector2(0f, -145f), new Vector2(270f, 52f), 24);
        // The search includes inactive children, so the label is found whatever its state.
        Key(button.SceneObject.GetComponentInChildren<Label>(true), LanguageTexts.MainLanguageKey);
        var so = button.SceneObject;
        so.SetActive(false);
        var set = so.AddComponent<LangSet>();
        // Read once while the panel is built; the button keeps this language afterwards.
        set.lang = Languages.GetMainLanguage();
        set.Button = button;
        so.SetActive(true);
    }

    /// <summary>
    /// Ties a label to a text key. The label's object is switched off while the component is filled
    /// and then returned to the state it had, so a label that was hidden stays hidden.
    /// </summary>
    private static void Key(Label label, string key)
    {
        var so = label.SceneObject;
        bool active = so.ActiveSelf;
        so.SetActive(false);
        var text = so.AddComponent<Vantor.Linker.LanguageTextKey>();
        text.text_key = key;
        text.label = label;
        so.SetActive(active);
    }
}
