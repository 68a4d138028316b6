/*
 * Builds a sample interface in code, over a small 3D view, so that layout, input, masking and
 * tweens can be tried by hand. Register maps both scene names to Build, the small one resizing the
 * window first. Build creates the camera, the box with its BuildPopup canvas, and then the screen
 * canvas with its widgets. Element places a rectangle, Label adds text to one, and Stretch makes
 * one fill its parent; callers then adjust the result, so their changes must follow these calls.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Dev;

/// <summary>
/// Scenes that show the UI kit in the window without game content: "UiDemo" (a panel with a title,
/// a button, fills, icons, a masked list and a toggle over a 1280×720 reference canvas) and
/// "UiDemoSmall" (the same after resizing the window to 960×540).
/// </summary>
public static class UiDemoScene
{
    public const string Name = "UiDemo";
    public const string SmallName = "UiDemoSmall";

    public static void Register()
    {
        SceneManager.Register(Name, _ => Build());
        SceneManager.Register(SmallName, _ =>
        {
            // Without a window, as in a headless run, there is nothing to resize and the scene is
            // still built. Resizing comes first so that the canvas is created for the smaller
            // window.
            if (Raylib.IsWindowReady()) Raylib.SetWindowSize(960, 540);
            Build();
        });
    }

    public static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        // Raylib_cs also declares Color, Image and Transform, so with both namespaces imported
        // these names need their engine prefix.
        cam.BackgroundColor = new Engine.Color(0.12f, 0.14f, 0.18f);
        cam.Transform.Position = new Vector3(0f, 2.5f, -7f);
        cam.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = QuaternionUtil.Euler(50f, -30f, 0f);
        var box = PrimitiveObject.Create(PrimitiveType.Cube, "Box", color: new Engine.Color(0.85f, 0.55f, 0.2f));
        box.Transform.Position = new Vector3(0f, 0.5f, 0f);
        BuildPopup(box.Transform);

        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = Engine.UI.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        // Weighs width and height equally. At 960×540 both ratios to the reference are 0.75, so
        // the whole interface shrinks to three quarters with its proportions unchanged.
        scaler.MatchWidthOrHeight = 0.5f;
        root.AddComponent<GraphicRaycaster>();
        // Despite its name, this is the root's RectTransform, not its Canvas component; the
        // widgets below are parented to it.
        var canvas = root.GetComponent<RectTransform>();

        // Top-left panel: rounded background, bold title, a line of rich text.
        var panel = Element("Panel", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(420f, 200f));
        // With the pivot in the top-left corner, the position (20, -20) is that corner's inset
        // from the canvas edges. A centred pivot would push most of the panel off screen.
        panel.Pivot = new Vector2(0f, 1f);
        var panelImage = panel.AddComponent<Engine.UI.Image>();
        panelImage.Sprite = Sprite.Rounded(18f);
        panelImage.Color = new Engine.Color(0.2f, 0.45f, 0.85f);
        var title = Label("Title", panel, "<b>UI kit</b>", 40, TextAnchor.UpperCenter, Engine.Color.White);
        // Replaces Label's fixed 200×50 box with the panel's upper half. Once anchors are apart,
        // SizeDelta is added to their span: 420 - 20 = 400 wide and 100 - 20 = 80 high, a margin
        // of 10 all round.
        title.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        title.RectTransform.AnchorMax = new Vector2(1f, 1f);
        title.RectTransform.SizeDelta = new Vector2(-20f, -20f);
        var line = Label("Line", panel, "Score <color=#FFD23F>1250</color>  <size=20>best fit below</size>", 28, TextAnchor.MiddleCenter, Engine.Color.White);
        line.RectTransform.AnchorMin = new Vector2(0f, 0f);
        line.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        line.RectTransform.SizeDelta = new Vector2(-20f, -20f);
        line.ResizeTextForBestFit = true;
        line.ResizeTextMinSize = 12;
        line.ResizeTextMaxSize = 28;

        // Bottom centre: a button with a label.
        var buttonRt = Element("PlayButton", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(320f, 100f));
        var buttonImage = buttonRt.AddComponent<Engine.UI.Image>();
        buttonImage.Sprite = Sprite.Rounded(24f);
        buttonImage.Color = new Engine.Color(0.25f, 0.75f, 0.35f);
        var button = buttonRt.AddComponent<Button>();
        var buttonLabel = Label("Label", buttonRt, "PLAY", 48, TextAnchor.MiddleCenter, Engine.Color.White);
        Stretch(buttonLabel.RectTransform);
        // The listener captures this variable, so the count lives as long as the listener and
        // restarts with each Build. The first click shows "PLAY (1)".
        int clicks = 0;
        button.OnClick.AddListener(() => buttonLabel.Text = $"PLAY ({++clicks})");

        // Right side: fills and icons.
        var radial = Element("Radial", canvas, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-110f, -110f), new Vector2(160f, 160f)).AddComponent<Engine.UI.Image>();
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.FillAmount = 0.7f;
        radial.Color = new Engine.Color(1f, 0.6f, 0.2f);
        // Centred 160 from the right and 260 wide, the bar ends 30 from the canvas edge, in line
        // with the radial above (110 - 80 = 30).
        var bar = Element("Bar", canvas, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-160f, -230f), new Vector2(260f, 30f)).AddComponent<Engine.UI.Image>();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.4f;
        bar.Sprite = Sprite.Rounded(15f);
        bar.Color = new Engine.Color(0.9f, 0.25f, 0.3f);
        string[] icons = { "star", "heart", "check", "cross", "plus", "arrow" };
        for (int i = 0; i < icons.Length; i++)
        {
            // Steps of 50 leave gaps of 6 between icons 44 wide; the six centres run from -290 to
            // -40.
            var icon = Element("Icon_" + icons[i], canvas, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-290f + i * 50f, 0f), new Vector2(44f, 44f)).AddComponent<Engine.UI.Image>();
            icon.Sprite = Sprite.Icon(icons[i]);
            icon.Color = new Engine.Color(1f, 0.85f, 0.3f);
        }

        // Left middle: a masked vertical list in a scroll view, and a toggle.
        var view = Element("List", canvas, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(170f, -60f), new Vector2(300f, 180f));
        view.AddComponent<Engine.UI.Image>().Color = new Engine.Color(1f, 1f, 1f, 0.12f);
        view.AddComponent<Mask>();
        // Content spans the view's width and hangs from its top edge, so it grows downwards. Its
        // height starts at zero and comes from the fitter: eight rows of 44, seven gaps of 6 and
        // 16 of padding make 410, well over the view's 180, so there is something to scroll.
        var content = Element("Content", view, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.Padding = new RectOffset(8, 8, 8, 8);
        layout.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 8; i++)
        {
            var row = Element("Row" + i, content, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0f, 44f));
            // The layout group works from this preferred height, and with forced expansion off the
            // rows keep it instead of sharing out spare space.
            row.AddComponent<LayoutElement>().PreferredHeight = 44f;
            var rowImage = row.AddComponent<Engine.UI.Image>();
            rowImage.Sprite = Sprite.Rounded(8f);
            rowImage.Color = i % 2 == 0 ? new Engine.Color(0.3f, 0.3f, 0.4f) : new Engine.Color(0.35f, 0.35f, 0.48f);
            var rowLabel = Label("Text", row, $"Row {i + 1}", 24, TextAnchor.MiddleLeft, Engine.Color.White);
            Stretch(rowLabel.RectTransform);
            // Leaves 12 on each side of the text. It must follow Stretch, which resets SizeDelta
            // to zero.
            rowLabel.RectTransform.SizeDelta = new Vector2(-24f, 0f);
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        var toggleRt = Element("Sound", canvas, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(90f, 80f), new Vector2(140f, 50f));
        toggleRt.AddComponent<Engine.UI.Image>().Sprite = Sprite.Rounded(25f);
        var toggle = toggleRt.AddComponent<Toggle>();
        // The knob takes the right half of the 140×50 toggle less 8 each way, so 62×42; its corner
        // radius of 21 is half that height, which gives fully round ends.
        var knob = Element("Knob", toggleRt, new Vector2(0.5f, 0f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(-8f, -8f)).AddComponent<Engine.UI.Image>();
        knob.Sprite = Sprite.Rounded(21f);
        knob.Color = new Engine.Color(0.25f, 0.75f, 0.35f);
        toggle.Graphic = knob;
        toggle.IsOn = true;

        // A little motion so a running window shows the tweens too.
        radial.DoFillAmount(0.15f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // The button swells by 5 percent and shrinks back, 0.8 seconds each way, for as long as
        // the scene runs.
        buttonRt.Transform.DoScale(1.05f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    // A world-space canvas floating over the box, as a pick-up prompt would.
    private static void BuildPopup(Engine.Transform over)
    {
        var so = new SceneObject("Popup", over);
        so.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(240f, 80f);
        // Canvas units become hundredths of a world unit, so 240×80 measures 2.4×0.8. The popup's
        // centre is 1.3 above the box's centre, which leaves a gap of 0.4 over the box.
        so.Transform.LocalScale = new Vector3(0.01f);
        var canvas = so.AddComponent<Canvas>();
        canvas.RenderMode = Engine.UI.RenderMode.WorldSpace;
        so.AddComponent<GraphicRaycaster>();
        var back = Element("Back", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Engine.UI.Image>();
        back.Sprite = Sprite.Rounded(20f);
        back.Color = new Engine.Color(0f, 0f, 0f, 0.6f);
        var text = Label("Text", rt, "Take", 44, TextAnchor.MiddleCenter, Engine.Color.White);
        Stretch(text.RectTransform);
    }

    /// <summary>
    /// Creates a child rectangle. When both anchors coincide, size is the real size; when they
    /// differ, it is added to the span between them, so zero fills the span and a negative value
    /// makes a margin. The pivot keeps its default, and callers that need another set it
    /// afterwards.
    /// </summary>
    private static RectTransform Element(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Starts as a 200×50 box in the middle of the parent, which most callers then re-anchor.
    /// Raycasts are off so that text lying over a button or a list row does not catch the pointer
    /// in its place.
    /// </summary>
    private static Label Label(string name, RectTransform parent, string text, int size, TextAnchor alignment, Engine.Color color)
    {
        var label = Element(name, parent, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 50f)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Clears the offset as well as the size, since a leftover position would shift the rectangle
    /// out of its parent.
    /// </summary>
    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
