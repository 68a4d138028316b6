/*
 * Fills a HUD with sample widgets that work together through shared variables and channels.
 * Buttons and the slider change a variable, and counter components that hold the same variable
 * display it, so the widgets need no references to one another. Register here and
 * FrameworkAssets.Register must both run before Build and BuildClickSound, which load those assets
 * by path. Clicks ties a button to the click channel, and the object made by BuildClickSound holds
 * that same channel to play the sound.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The framework widgets of the preview HUD: a message alarm and a gift counter with an inbox alarm over
/// both, a click-sound volume slider with its value, the build's version, a cube to turn by dragging under a
/// caption that faces the camera, a drifting pattern behind it all, hints for touch or desktop only, a
/// label showing a localised term, the last save with a button to save now, and a toggle hiding the HUD.
/// </summary>
public static class PreviewWidgets
{
    /// <summary>
    /// These are full paths outside the FrameworkAssets folders, so they are loaded with
    /// Resources.Load and not with LoadVariable or LoadChannel.
    /// </summary>
    public const string MessagesPath = "Framework/Preview/Messages";
    public const string GiftsPath = "Framework/Preview/Gifts";
    public const string ClickedPath = "Framework/Preview/UIClicked";
    public const string TermKey = "FRAMEWORK_PREVIEW_TERM";
    public const string CubeName = "PreviewCube";

    private static readonly Engine.Color AlarmColor = new(0.86f, 0.2f, 0.2f);
    private static readonly Engine.Color HandleOn = new(0.98f, 0.72f, 0.2f);
    private static readonly Engine.Color PatternTint = new(1f, 1f, 1f, 0.06f);

    public static void Register()
    {
        Resources.Register(MessagesPath, () => new IntVariable { Name = "PreviewMessages" });
        Resources.Register(GiftsPath, () => new IntVariable { Name = "PreviewGifts" });
        Resources.Register(ClickedPath, () => new UIVoidEventChannel { Name = "PreviewUIClicked" });
    }

    /// <summary>A framework button: its click also raises the click sound's channel.</summary>
    public static void Clicks(Button button) => button.OnClick.AddListener(RaiseClick);

    /// <summary>
    /// The channel is looked up at each click, so a button can be wired before the channel is
    /// registered, but not clicked.
    /// </summary>
    private static void RaiseClick() => Resources.Load<UIVoidEventChannel>(ClickedPath).Invoke();

    /// <summary>
    /// Makes a separate object that is not attached to the HUD; the caller receives it and decides
    /// how long it lives.
    /// </summary>
    public static SceneObject BuildClickSound()
    {
        var so = new SceneObject("UISound");
        var source = so.AddComponent<AudioSource>();
        // The source must stay silent when it is created, since its clip should sound only on a
        // click.
        source.PlayOnAwake = false;
        source.Clip = Resources.Load<AudioClip>(GameAudio.ClickPath);
        var sound = so.AddComponent<UISound>();
        sound.audioSource = source;
        sound.onClickedEvent = Resources.Load<UIVoidEventChannel>(ClickedPath);
        // This is the variable the slider in Volume edits, so moving the slider changes how loud
        // the clicks are.
        sound.volume = LoadVariable<FloatVariable>(UISoundVolume);
        return so;
    }

    public static void Build(RectTransform hud)
    {
        // The pattern is created first so that the widgets added later are drawn over it.
        Pattern(hud);
        // The same two objects are given to the buttons, the counters and the inbox alarm below,
        // which is what keeps them all in step.
        var messages = Resources.Load<IntVariable>(MessagesPath);
        var gifts = Resources.Load<IntVariable>(GiftsPath);

        var addMessage = Button(hud, "MessageButton", "+1 message", new Vector2(-420f, 150f));
        addMessage.OnClick.AddListener(() => messages.Value++);
        var messageAlarm = Alarm(addMessage.SceneObject.GetComponent<RectTransform>(), "MessageAlarm");
        // The counter sits on the button, not on the dot it hides: hidden, it would stop listening.
        var messageCounter = addMessage.SceneObject.AddComponent<UIIntAlarmCounter>();
        // Alarm returns the number's label, whose parent is the red dot. The dot is the object to
        // hide, as that takes the number with it.
        messageCounter.alarmObject = messageAlarm.Transform.Parent.SceneObject;
        messageCounter.textMesh = messageAlarm;
        messageCounter.targetVariable = messages;
        var messageCount = UiBuild.Label("MessageCount", hud, "0", 30, new Vector2(-420f, 95f), new Vector2(220f, 40f));
        // This counter is given no label, so it has to sit on the label's own object, unlike the
        // alarm counter, which receives its label through textMesh.
        messageCount.SceneObject.AddComponent<UIIntVariableCounter>().variable = messages;

        var addGift = Button(hud, "GiftButton", "+1 gift", new Vector2(-180f, 150f));
        addGift.OnClick.AddListener(() => gifts.Value++);
        var giftCount = UiBuild.Label("GiftCount", hud, "0", 30, new Vector2(-180f, 95f), new Vector2(220f, 40f));
        giftCount.SceneObject.AddComponent<UIIntCounter>().variable = gifts;

        var readAll = Button(hud, "ReadAllButton", "Read all", new Vector2(60f, 150f));
        // The inbox alarm watches both variables, so both are reset; clearing only the messages
        // would leave it counting gifts.
        readAll.OnClick.AddListener(() =>
        {
            messages.Value = 0;
            gifts.Value = 0;
        });
        var inbox = UiBuild.Label("Inbox", hud, "Inbox", 32, new Vector2(300f, 150f), new Vector2(220f, 70f));
        var inboxAlarm = Alarm(inbox.SceneObject.GetComponent<RectTransform>(), "InboxAlarm");
        // As with the message counter, this goes on the inbox label, which stays active, and not
        // on the dot it hides.
        var inboxCounter = inbox.SceneObject.AddComponent<UIIntGroupAlarmCounter>();
        inboxCounter.alarmObject = inboxAlarm.Transform.Parent.SceneObject;
        inboxCounter.textMesh = inboxAlarm;
        inboxCounter.targetVariables.Add(messages);
        inboxCounter.targetVariables.Add(gifts);

        Volume(hud);
        Version(hud);
        SaveInfo(hud);
        HideToggle(hud);
        Hints(hud);
        Cube(hud);
        var term = UiBuild.Label("TermLabel", hud, string.Empty, 28, new Vector2(-420f, -300f), new Vector2(220f, 40f));
        term.SceneObject.AddComponent<TermLabel>().key = TermKey;
        UiBuild.Label("TermCaption", hud, "Term (no texts loaded):", 24, new Vector2(-420f, -260f), new Vector2(360f, 36f));
    }

    /// <summary>
    /// Makes a 220 by 70 button that already raises the click channel, so callers add only their
    /// own action.
    /// </summary>
    private static Button Button(RectTransform hud, string name, string text, Vector2 position)
    {
        var button = UiBuild.Button(name, hud, text, UiBuild.Secondary, position, new Vector2(220f, 70f), 28);
        Clicks(button);
        return button;
    }

    /// <summary>
    /// Puts a dot on the owner's top right corner and returns the label inside it. On an owner of
    /// 220 by 70, whose corner is at (110, 35), the dot covers 78 to 122 across and 8 to 52
    /// upwards, so it sticks out by 12 and 17. The radius of 22 is half its side, which makes it
    /// round.
    /// </summary>
    private static Label Alarm(RectTransform owner, string name)
    {
        var rt = UiBuild.Centered(name, owner, new Vector2(100f, 30f), new Vector2(44f, 44f));
        var dot = rt.AddComponent<Image>();
        dot.Sprite = Sprite.Rounded(22f);
        dot.Color = AlarmColor;
        // The dot overlaps the button, so it and its number let the pointer through; otherwise
        // clicks on that corner would miss the button.
        dot.RaycastTarget = false;
        var text = UiBuild.Label("Count", rt, "0", 26, Vector2.Zero, new Vector2(44f, 44f));
        text.RaycastTarget = false;
        return text;
    }

    private static void Volume(RectTransform hud)
    {
        UiBuild.Label("VolumeCaption", hud, "Click volume", 28, new Vector2(-300f, 20f), new Vector2(300f, 40f));
        var rt = UiBuild.Centered("VolumeSlider", hud, new Vector2(-300f, -25f), new Vector2(420f, 28f));
        var back = rt.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(14f);
        back.Color = UiBuild.Muted;
        var fill = UiBuild.Element("Fill", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite.Rounded(14f);
        fillImage.Color = UiBuild.Secondary;
        // The handle is anchored to the bar's left edge over its full height, and the slider moves
        // it from there. It is 40 wide and 16 higher than the 28 high bar, so 44 in all.
        var handle = UiBuild.Element("Handle", rt, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(40f, 16f));
        var handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = Sprite.Rounded(20f);
        var slider = rt.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // The "1" matches the variable's default; the counter added below shows the real value,
        // which may be a saved one.
        var value = UiBuild.Label("VolumeValue", hud, "1", 28, new Vector2(-30f, -25f), new Vector2(120f, 40f));
        var state = UiBuild.Label("VolumeState", hud, string.Empty, 24, new Vector2(-300f, -65f), new Vector2(300f, 36f));
        var binding = rt.AddComponent<UIFloatVariableSlider>();
        binding.slider = slider;
        binding.sliderHandle = handleImage;
        binding.handleActiveColor = HandleOn;
        binding.handleInactiveColor = UiBuild.Unavailable;
        // FrameworkAssets registers this variable as saving, so the chosen volume carries over to
        // later runs.
        binding.sliderVariable = LoadVariable<FloatVariable>(UISoundVolume);
        binding.OnMaxValue += () => state.Text = "Full";
        binding.OnMinValue += () => state.Text = "Muted";
        // The binding's events write "Full" and "Muted" at the ends, and this listener clears the
        // text in between, for example at 0.4. It leaves the text alone at exactly 0 and 1, so it
        // cannot wipe a word the binding has just written, whichever of the two runs first.
        slider.OnValueChanged.AddListener(v =>
        {
            if (v > 0f && v < 1f)
                state.Text = string.Empty;
        });
        value.SceneObject.AddComponent<UIFloatCounter>().variable = binding.sliderVariable;
    }

    private static void Version(RectTransform hud)
    {
        var label = UiBuild.Label("VersionLabel", hud, string.Empty, 24, new Vector2(580f, -340f), new Vector2(120f, 30f));
        label.SceneObject.AddComponent<UIApplicationVersionCounter>();
    }

    private static void SaveInfo(RectTransform hud)
    {
        var label = UiBuild.Label("SaveInfo", hud, string.Empty, 24, new Vector2(-120f, -340f), new Vector2(700f, 30f));
        // The label starts empty and is passed in through mesh for UISaveInfo to write to.
        label.SceneObject.AddComponent<UISaveInfo>().mesh = label;
        var save = UiBuild.Button("SaveButton", hud, "Save", UiBuild.Secondary, new Vector2(545f, 150f), new Vector2(160f, 70f), 28);
        Clicks(save);
        // The saver is fetched when the button is clicked, so building the HUD does not need
        // GlobalData to be ready.
        save.OnClick.AddListener(() => GlobalData.Instance.Saver.Save());
    }

    /// <summary>Fades the whole HUD out for a clean capture; a second click where the button was brings it back.</summary>
    private static void HideToggle(RectTransform hud)
    {
        // A group already on the HUD is reused, so that one component alone controls its fading.
        var group = hud.SceneObject.GetComponent<CanvasGroup>();
        if (group == null)
            group = hud.AddComponent<CanvasGroup>();
        // The button is a child of the HUD and fades with it. It is made without Clicks, so
        // pressing it does not raise the click channel.
        var toggle = UiBuild.Button("HideUIButton", hud, "Hide UI", UiBuild.Secondary, new Vector2(545f, 60f), new Vector2(160f, 70f), 28);
        var hide = toggle.SceneObject.AddComponent<HideAllUI>();
        hide._uiGroup = group;
        toggle.OnClick.AddListener(hide.ToggleUI);
        // Clicks on it are logged, so a capture script can see its presses landed while the HUD is invisible.
        toggle.SceneObject.AddComponent<Game.Gameplay.Player.ButtonPointClickHandler>();
    }

    /// <summary>
    /// Both hints share one centre and would overlap if they stayed together, so each carries a
    /// component that is given the IsMobile flag.
    /// </summary>
    private static void Hints(RectTransform hud)
    {
        var isMobile = LoadVariable<BoolVariable>(IsMobile);
        var touch = UiBuild.Label("TouchHint", hud, "Swipe the cube to turn it", 26, new Vector2(300f, -295f), new Vector2(460f, 40f));
        touch.SceneObject.AddComponent<UIMobileDestroyer>().isMobile = isMobile;
        var desktop = UiBuild.Label("DesktopHint", hud, "Drag the cube with the mouse to turn it", 26, new Vector2(300f, -295f), new Vector2(560f, 40f));
        desktop.SceneObject.AddComponent<UIPCDestroyer>().isMobile = isMobile;
    }

    /// <summary>
    /// The cube and its caption are world objects without the HUD as parent, so fading or removing
    /// the HUD does not affect them. Only the drag area belongs to the HUD.
    /// </summary>
    private static void Cube(RectTransform hud)
    {
        var cube = PrimitiveObject.Create(PrimitiveType.Cube, CubeName, color: new Engine.Color(0.98f, 0.72f, 0.2f));
        cube.Transform.Position = new Vector3(2.2f, -0.9f, 6f);

        var caption = new SceneObject("CubeCaption");
        // The caption shares the cube's x and z and sits one unit above its centre, at 0.1 against
        // -0.9. Moving the cube means moving the caption too.
        caption.Transform.Position = new Vector3(2.2f, 0.1f, 6f);
        // The scale brings the 260 by 50 canvas down to 1.56 by 0.3 world units. The negative x
        // flips it left to right, so dropping the minus would turn the lettering around.
        caption.Transform.LocalScale = new Vector3(-0.006f, 0.006f, 0.006f);
        caption.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        caption.AddComponent<RectTransform>().SizeDelta = new Vector2(260f, 50f);
        caption.AddComponent<BillboardText>();
        var text = new SceneObject("Text", caption.Transform);
        var textRt = text.AddComponent<RectTransform>();
        textRt.AnchorMin = Vector2.Zero;
        textRt.AnchorMax = Vector2.One;
        textRt.SizeDelta = Vector2.Zero;
        var label = text.AddComponent<Label>();
        label.Text = "Turn me";
        label.FontSize = 36;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Engine.Color.White;

        // The drag is caught by this rectangle and passed on to the cube through targetTransform.
        // The image is almost invisible at an alpha of 0.04, but it gives the pointer something to
        // hit.
        var area = UiBuild.Centered("RotateArea", hud, new Vector2(300f, -130f), new Vector2(420f, 300f));
        area.AddComponent<Image>().Color = new Engine.Color(1f, 1f, 1f, 0.04f);
        var rotator = area.AddComponent<UIObjectRotator>();
        rotator.targetTransform = cube.Transform;
        rotator.defaultRotation = new Vector3(20f, 30f, 0f);
    }

    private static void Pattern(RectTransform hud)
    {
        var rt = UiBuild.Element("Pattern", hud, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var image = rt.AddComponent<RawImage>();
        image.Texture = Checker();
        image.Color = PatternTint;
        image.RaycastTarget = false;
        // The texture is repeated 8 times across and 4.5 times down, which keeps the squares
        // square on a 16:9 HUD. Each repeat holds two squares a side, so 16 by 9 are visible.
        image.UvRect = new Engine.Rect(0f, 0f, 8f, 4.5f);
        rt.AddComponent<ImageScroller>();
    }

    /// <summary>
    /// Makes a 32 by 32 tile of four 16 pixel squares, alternately white and clear. Integer
    /// division gives the square's column and row: pixel (20, 5) gives 1 + 0, which is odd and
    /// clear, and (20, 20) gives 1 + 1, which is even and white. Clear pixels are still white in
    /// colour, so smoothing at the edges does not darken them.
    /// </summary>
    private static Texture2D Checker()
    {
        const int size = 32;
        // Repeat is needed because the pattern's UV rect reaches beyond 1; without it the tile
        // would not recur across the HUD.
        var texture = new Texture2D(size, size) { Name = "PreviewPattern", Repeat = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, ((x / 16) + (y / 16)) % 2 == 0 ? Engine.Color.White : new Engine.Color(1f, 1f, 1f, 0f));
        // Apply comes after the loops, so the finished pixels are handed over in one go.
        texture.Apply();
        return texture;
    }
}
