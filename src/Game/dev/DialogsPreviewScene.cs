/*
 * Builds a scene for trying the runtime's system dialogs: a camera, one overlay canvas, a middle
 * column of buttons and the panels they open. Build lays down the empty column first, then the
 * badge and the right-hand links, then the panels, and only then fills the column, because the
 * buttons' handlers need the finished panels. BuildPanel makes the shared blocker and body; each
 * caller adds its own dialogue component to the root and passes it to Wire, which connects the
 * two. The pause panel and the quit menu take turns at answering Escape, switched by a toggle in
 * the column.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;
using Vantor.Audio;

namespace Game.Content
{
    /// <summary>
    /// "DialogsPreview": the runtime's system dialogs at the window. Escape pauses (or, with the toggle on,
    /// asks to quit); the buttons show the please-wait panel, a toast at the lower centre and a dialogue
    /// that takes part in the ordered views, over the small banner at the bottom; the last button reloads the
    /// scene with an interstitial over the change. The controls are built with the runtime's plain builders.
    /// </summary>
    public static class DialogsPreviewScene
    {
        public const string Name = "DialogsPreview";
        public const string CanvasName = "DialogsPreviewCanvas";
        public const string PleaseWaitButton = "PleaseWaitButton";
        public const string ToastButton = "ToastButton";
        public const string LinkedDialogueButton = "LinkedDialogueButton";
        public const string EscapeQuitsToggle = "EscapeQuitsToggle";
        public const string SettingsButton = "SettingsButton";
        public const string InterstitialButton = "InterstitialButton";
        public const string BannerAreaName = "BannerArea";
        public const string SettingsPanelName = "SettingsPanel";
        public const string SoundToggleName = "SoundToggle";
        public const string VibroToggleName = "VibroToggle";
        public const string FxToggleName = "FxToggle";
        public const string MusicToggleName = "MusicToggle";
        public const string VoiceToggleName = "VoiceToggle";
        public const string ClickSoundButtonName = "ClickSoundButton";
        public const string ResumeButtonName = "ResumeButton";
        public const string LinkBadgeName = "MoreGamesBadge";
        public const string CornerMarkName = "CornerMark";
        public const string PausePanelName = "PausePanel";
        public const string QuitMenuName = "QuitMenu";
        public const string LinkedDialogueName = "LinkedDialogue";
        public const string BlockerName = "Blocker";
        public const string BodyName = "Body";
        public const string ToastText = "Progress saved";
        public const float ToastSeconds = 2f;

        /// <summary>
        /// Half-transparent, so the scene stays visible but dimmed behind an open panel.
        /// </summary>
        static readonly Engine.Color BlockerColor = new(0f, 0f, 0f, 0.5f);

        /// <summary>
        /// Only hands over the builder; Build runs when the scene is loaded. A reload therefore
        /// builds everything afresh, and Build must not count on objects from an earlier run.
        /// </summary>
        public static void Register() => SceneManager.Register(Name, _ => Build());

        static void Build()
        {
            var camObj = new SceneObject(GetScreen.MainCameraName) { Tag = Camera.MainCameraTag };
            var cam = camObj.AddComponent<Camera>();
            cam.ClearFlags = CameraClearFlags.SolidColor;
            cam.BackgroundColor = new Engine.Color(0.2f, 0.3f, 0.42f);
            cam.Orthographic = true;
            // This is half the view's height, so the camera sees ten world units from top to
            // bottom.
            cam.OrthographicSize = 5f;
            cam.Transform.Position = new Vector3(0f, 0f, -10f);
            camObj.AddComponent<Vantor.Linker.SmartAspectRatio>();

            // A mark kept in the view's lower-left corner whatever the window's shape.
            var mark = PrimitiveObject.Create(PrimitiveType.Cube, CornerMarkName, color: new Engine.Color(0.98f, 0.72f, 0.2f));
            mark.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            var align = mark.AddComponent<Vantor.Linker.Alignment>();
            align.awakeApply = false;
            align.hAlign = hAlignment.left;
            align.vAlign = vAlignment.bottom;
            align.xOffset = 0.6f;
            align.yOffset = 0.6f;

            var canvas = CanvasConstructor.CreateCanvas(CanvasName, RenderMode.ScreenSpaceOverlay, 0);
            // Positions and sizes in this canvas are in units of a 1280 by 720 screen, those of
            // DialogsPreviewLinks included.
            canvas.GetComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280f, 720f);
            var window = new CanvasConstructor(Name, canvas);

            var title = CanvasConstructor.AddText("System dialogs", window.baseTran, 70f, 30f);
            title.Color = DialogUi.TextColor;
            // Best fit would choose the size itself, so it is turned off for FontSize to hold.
            title.ResizeTextForBestFit = false;
            title.FontSize = 44;

            var hint = CanvasConstructor.AddText("Escape pauses the game", window.baseTran, 40f, 610f);
            hint.Color = DialogUi.TextColor;
            hint.ResizeTextForBestFit = false;
            hint.FontSize = 24;

            // The column is made here but filled after the panels exist. Drawing order follows the
            // column's own place among the window's children, so buttons added to it later still
            // lie under the panels.
            var controls = CanvasConstructor.AddObject("Controls", window.baseTran, out RectTransform column, new Vector4(0.5f, 0.5f, 0.5f, 0.5f), new Rect(0f, -10f, 420f, 466f), 0.5f, 0.5f);

            BuildLinkBadge(window.baseTran);
            DialogsPreviewLinks.AddTo(window.baseTran);

            // The panels come after the controls, so they draw over them.
            var pause = BuildPausePanel(window.baseTran);
            var quit = new SceneObject(QuitMenuName, window.baseTran.Transform).AddComponent<Vantor.Linker.QuitMenu>();
            // Matches the toggle below, which starts off: the pause panel answers Escape first,
            // and the quit menu waits until the toggle swaps them.
            quit.Enabled = false;
            var linked = BuildLinkedDialogue(window.baseTran);
            var settings = BuildSettingsPanel(window.baseTran);

            Control(CanvasConstructor.AddButton(column, "Please wait", () => WarningPanel.ShowPleaseWait(false, true)).SceneObject, PleaseWaitButton, 0);
            Control(CanvasConstructor.AddButton(column, "Show a toast", () => ServiceMessage.Show(ToastText, ToastSeconds).SetPosition(7)).SceneObject, ToastButton, 1);
            Control(CanvasConstructor.AddButton(column, "Linked dialogue", linked.TogglePannel).SceneObject, LinkedDialogueButton, 2);
            // The handler sets the two components to opposite states, so one of them is enabled at
            // a time, and changes the hint to match. With the toggle on, pause is disabled, quit
            // is enabled and the hint says that Escape asks to quit.
            var toggle = CanvasConstructor.AddToggle(column, "Escape asks to quit", false, (_, isOn) =>
            {
                pause.Enabled = !isOn;
                quit.Enabled = isOn;
                hint.Text = isOn ? "Escape asks to quit" : "Escape pauses the game";
            });
            Control(toggle.SceneObject, EscapeQuitsToggle, 3);
            Control(CanvasConstructor.AddButton(column, "Settings", settings.OpenSettingsPannel).SceneObject, SettingsButton, 4);
            var offer = new SceneObject("InterstitialOffer").AddComponent<PreviewInterstitialOfferHost>();
            Control(CanvasConstructor.AddButton(column, "Reload with an ad", offer.ReloadWithInterstitial).SceneObject, InterstitialButton, 5);

            // Whatever the scene casts at the screen meets the banner, not what lies under it.
            var bannerArea = new SceneObject(BannerAreaName);
            // The area has no parent, so it is a world object outside the canvas, and its collider
            // is something physics casts can hit.
            bannerArea.AddComponent<BoxCollider>();
            bannerArea.AddComponent<Vantor.ADS.Core.BannerPannelCollider>();
        }

        // The column's rows, top down.
        static void Control(SceneObject control, string name, int row)
        {
            // The name given here replaces the builder's own, so the control can be found by the
            // constants above.
            control.Name = name;
            var rt = control.GetComponent<RectTransform>();
            rt.AnchorMin = new Vector2(0.5f, 1f);
            rt.AnchorMax = new Vector2(0.5f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            rt.SizeDelta = new Vector2(420f, 66f);
            // Row 5 starts at -400 and ends at -466, exactly the column's height. A seventh row
            // would hang below it unless the column grows.
            rt.AnchoredPosition = new Vector2(0f, -row * 80f);
            // Both buttons and toggles carry their caption in a child Label. A control without one
            // would fail on the next line.
            var label = control.GetComponentInChildren<Label>();
            label.ResizeTextForBestFit = false;
            label.FontSize = 28;
        }

        static PausePanel BuildPausePanel(RectTransform parent)
        {
            // The component goes on the root, which holds both the blocker and the body. Build
            // keeps the returned panel so that the toggle can enable and disable it.
            var root = BuildPanel(PausePanelName, parent, "Paused", "Press Escape or click outside to resume", out var body);
            var panel = root.AddComponent<Vantor.Linker.PausePanel>();
            Wire(panel, root.Transform);
            // No listener is attached: the component added to the button does the resuming.
            DialogUi.Button(ResumeButtonName, body.Transform, new Vector2(0f, -80f), new Vector2(200f, 56f), "Resume", DialogUi.AcceptColor)
                .SceneObject.AddComponent<PauseResumeButton>();
            return panel;
        }

        static SettingsPanel BuildSettingsPanel(RectTransform parent)
        {
            // The empty line makes BuildPanel leave out the text under the heading, where the
            // switches go.
            var root = BuildPanel(SettingsPanelName, parent, "Settings", "", out var body);
            var panel = root.AddComponent<SettingsPanel>();
            Wire(panel, root.Transform);
            // Grown from the shared 620 by 260 to hold four rows. The lowest button is centred at
            // -150 and 56 tall, so it ends at -178, within the half height of 190.
            body.SizeDelta = new Vector2(660f, 380f);
            // Finds the heading by the name BuildPanel gives it, so the two must agree. At its
            // usual height of 80 the heading would overlap the first row, which reaches up to 93;
            // at 140 its lower edge is at 115.
            body.Transform.Find("Title").SceneObject.GetComponent<RectTransform>().AnchoredPosition = new Vector2(0f, 140f);
            // Two columns centred at -160 and 160, each 300 wide, leave a gap of 20 between them.
            // Rows are 75 apart, and the click sound button takes the sixth place beside the voice
            // switch.
            AudioSwitch(body, SoundToggleName, "Sound", Toggles.Sounds, new Vector2(-160f, 65f));
            AudioSwitch(body, VibroToggleName, "Vibration", Toggles.Vibro, new Vector2(160f, 65f));
            AudioSwitch(body, FxToggleName, "Effects", Toggles.FX, new Vector2(-160f, -10f));
            AudioSwitch(body, MusicToggleName, "Music", Toggles.Music, new Vector2(160f, -10f));
            AudioSwitch(body, VoiceToggleName, "Voice", Toggles.Voice, new Vector2(-160f, -85f));
            DialogUi.Button(ClickSoundButtonName, body.Transform, new Vector2(160f, -85f), new Vector2(300f, 56f), "Click sound", DialogUi.AcceptColor)
                .SceneObject.AddComponent<ButtonClickSound>();
            // No update is ever offered: the button hides itself.
            DialogUi.Button("UpdateAppButton", body.Transform, new Vector2(0f, -150f), new Vector2(200f, 56f), "Update", DialogUi.AcceptColor)
                .SceneObject.AddComponent<UpdateAppButton>();
            return panel;
        }

        static void AudioSwitch(RectTransform body, string name, string caption, Toggles type, Vector2 position)
        {
            // Gets no callback because the AudioToggle added below handles the switch. It starts
            // on.
            var toggle = CanvasConstructor.AddToggle(body, caption, true, null);
            var obj = toggle.SceneObject;
            obj.Name = name;
            var rt = obj.GetComponent<RectTransform>();
            rt.AnchorMin = new Vector2(0.5f);
            rt.AnchorMax = new Vector2(0.5f);
            rt.SizeDelta = new Vector2(300f, 56f);
            rt.AnchoredPosition = position;
            var label = obj.GetComponentInChildren<Label>();
            label.ResizeTextForBestFit = false;
            label.FontSize = 28;
            // The switch reads its kind when it wakes and when it is shown.
            obj.SetActive(false);
            // Added while the object is off, so it doesn't wake until SetActive(true), when its
            // kind is already set. On an active object it would wake at once with the default
            // kind.
            var audioToggle = obj.AddComponent<AudioToggle>();
            audioToggle.ToggleType = type;
            audioToggle.center_pivot = false;
            obj.SetActive(true);
        }

        // A corner link that steps aside whenever a higher overlay (a dialog, a system panel) is up. It shares the
        // banner's order, so the two show side by side.
        static void BuildLinkBadge(RectTransform parent)
        {
            // Anchor and pivot are both the upper right corner, so the badge keeps 24 units from
            // the top and right edges at any window size.
            var badge = CanvasConstructor.AddObject(LinkBadgeName, parent, out var rt, new Vector4(1f, 1f, 1f, 1f), new Rect(-24f, -24f, 200f, 52f), 1f, 1f);
            var image = badge.AddComponent<Image>();
            image.Sprite = Sprite.Rounded(14f);
            image.Color = DialogUi.AcceptColor;
            DialogUi.Text("Text", rt.Transform, Vector2.Zero, new Vector2(190f, 44f), 24, "More games");
            // Registered on enable, so the order is set while the badge is off.
            badge.SetActive(false);
            // No order can be lower than this: another view may tie with the badge but cannot rank
            // below it.
            badge.AddComponent<OrderedSceneObject>().order_of_view = int.MinValue;
            badge.SetActive(true);
        }

        static DialoguePanel BuildLinkedDialogue(RectTransform parent)
        {
            // Starts from the shared panel, then sets the flags that make this dialogue give way
            // to others.
            var root = BuildPanel(LinkedDialogueName, parent, "A linked dialogue", "It steps aside for higher views and full-screen ads", out var body);
            var panel = root.AddComponent<Vantor.Linker.DialoguePanel>();
            panel.contains_external_links = true;
            panel.disable_on_overlap_view = false;
            Wire(panel, root.Transform);
            // The handler holds this panel, so Close acts on the same dialogue that the column's
            // button toggles.
            DialogUi.Button("CloseButton", body.Transform, new Vector2(0f, -80f), new Vector2(200f, 56f), "Close", DialogUi.CancelColor)
                .OnClick.AddListener(() => panel.ShowPannel(false, true));
            return panel;
        }

        /// <summary>
        /// Makes what the pause, settings and linked dialogues have in common. The root comes back
        /// without a dialogue component: the caller adds one and then calls Wire. The body is
        /// handed out so that the caller can put its own controls on it.
        /// </summary>
        static SceneObject BuildPanel(string name, RectTransform parent, string heading, string line, out RectTransform body)
        {
            var root = new SceneObject(name, parent.Transform);
            var rootRt = root.AddComponent<RectTransform>();
            // Anchors at opposite corners with no extra size make the root fill its parent.
            rootRt.AnchorMin = Vector2.Zero;
            rootRt.AnchorMax = Vector2.One;
            rootRt.SizeDelta = Vector2.Zero;

            // The blocker comes before the body, so the body draws over it and its controls stay
            // within reach of clicks.
            DialogUi.Stretch(BlockerName, root.Transform).AddComponent<Image>().Color = BlockerColor;
            body = DialogUi.Element(BodyName, root.Transform, Vector2.Zero, new Vector2(620f, 260f));
            var image = body.AddComponent<Image>();
            image.Sprite = Sprite.Rounded(20f);
            image.Color = DialogUi.BodyColor;
            // Title, line and a caller's button are stacked without overlap: the title covers 55
            // to 105, the line -20 to 40, and a button 56 tall at -80 covers -108 to -52, all
            // within the body's half height of 130.
            DialogUi.Text("Title", body.Transform, new Vector2(0f, 80f), new Vector2(580f, 50f), 36, heading).FontStyle = FontStyle.Bold;
            if (line.Length > 0) DialogUi.Text("Line", body.Transform, new Vector2(0f, 10f), new Vector2(580f, 60f), 24, line).HorizontalOverflow = HorizontalWrapMode.Wrap;
            return root;
        }

        /// <summary>
        /// Takes the base type, so all three dialogues are connected the same way. The children are
        /// found by name, so this works only on a root made by BuildPanel; a missing child would
        /// fail here, while the scene is being built.
        /// </summary>
        static void Wire(DialoguePanel panel, Transform root)
        {
            panel.blocker = root.Find(BlockerName).SceneObject;
            panel.pannel = root.Find(BodyName).SceneObject.GetComponent<RectTransform>();
        }
    }
}
