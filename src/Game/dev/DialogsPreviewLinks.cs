/*
 * Builds the right-hand column of the dialogs preview: link buttons, a quality picker, a pause
 * button and one that leaves a note. DialogsPreviewScene calls AddTo before it makes its panels,
 * so the panels draw over this column. Plain buttons come from CanvasConstructor and pass through
 * Row, which names and places them; their behaviour is mostly a component added to the button.
 * Rows 0, 1, 4 and 5 are buttons, and the quality picker fills the space of rows 2 and 3.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;

namespace Game.Content
{
    /// <summary>The dialogs preview's right column: the policy and terms buttons and the quality picker.</summary>
    public static class DialogsPreviewLinks
    {
        public const string PolicyButton = "PolicyButton";
        public const string TermsButton = "TermsButton";
        public const string QualityMenuName = "QualityMenu";
        public const string QualityUpName = "QualityUp";
        public const string QualityDownName = "QualityDown";
        public const string QualityLabelName = "QualityLevel";
        public const string PauseToggleName = "PauseToggleButton";
        public const string NoteButtonName = "NoteButton";
        public const string NoteName = "Note";
        public const string OfflinePlugName = "OfflinePlug";

        public static void AddTo(RectTransform window)
        {
            // The height holds six rows: the last starts at 5 * 80 = 400 and is 66 tall, which
            // makes 466. Centred at x = 430 and 340 wide, the column spans 260 to 600, inside the
            // right edge at 640 on a canvas 1280 wide.
            CanvasConstructor.AddObject("Links", window, out RectTransform column, new Vector4(0.5f, 0.5f, 0.5f, 0.5f), new Rect(430f, -10f, 340f, 466f), 0.5f, 0.5f);
            var policy = Row(CanvasConstructor.AddButton(column, "Privacy policy", null).SceneObject, PolicyButton, 0);
            policy.AddComponent<OpenPolicyURL>();
            AddOfflinePlug(policy);
            // The same component as on the policy button; only this flag tells the two apart.
            Row(CanvasConstructor.AddButton(column, "Terms of use", null).SceneObject, TermsButton, 1).AddComponent<OpenPolicyURL>().openTermsOfUse = true;
            BuildQualityMenu(column);
            Row(CanvasConstructor.AddButton(column, "Pause / resume", null).SceneObject, PauseToggleName, 4).AddComponent<PauseToggleButton>();
            var note = Row(CanvasConstructor.AddButton(column, "Leave a note", null).SceneObject, NoteButtonName, 5);
            // The note goes on the window rather than in the column, so its place doesn't depend
            // on the rows. Each click makes a separate note.
            note.GetComponent<Button>().OnClick.AddListener(() => LeaveNote(window));
        }

        // Covers the policy button while the device is offline: the page could not load.
        static void AddOfflinePlug(SceneObject button)
        {
            var rt = button.GetComponent<RectTransform>();
            // Anchored from corner to corner with no size of its own, so it always matches the
            // button's area.
            var plug = CanvasConstructor.AddObject(OfflinePlugName, rt, new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f);
            plug.AddComponent<Image>().Color = new Engine.Color(0.35f, 0.35f, 0.38f, 0.95f);
            var text = CanvasConstructor.AddText(plug.GetComponent<RectTransform>(), new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f);
            text.Text = "No connection";
            text.Color = Engine.Color.White;
            plug.SetActive(false);
            // The component sits on the button and not on the plug, so it stays active while the
            // plug is hidden.
            button.AddComponent<NoInternetPlug>().plug = plug;
        }

        // A note that goes by itself a few seconds after it is left.
        static void LeaveNote(RectTransform window)
        {
            var note = CanvasConstructor.AddObject(NoteName, window, new Vector4(0.5f, 0f, 0.5f, 0f), new Rect(0f, 90f, 360f, 50f), 0.5f, 0.5f);
            note.AddComponent<Image>().Color = new Engine.Color(0.98f, 0.85f, 0.4f, 1f);
            CanvasConstructor.AddText(note.GetComponent<RectTransform>(), new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f).Text = "A note for three seconds";
            // Started by hand. No delay is set here, so the component's own default decides how
            // long the note stays, and the number in the note's text has to agree with it.
            note.AddComponent<DestroyWithDelay>().OnStart();
        }

        /// <summary>
        /// Renames and places a finished control, then returns it so that the caller can chain
        /// AddComponent. The control must have a Label among its children.
        /// </summary>
        static SceneObject Row(SceneObject control, string name, int row)
        {
            control.Name = name;
            var rt = control.GetComponent<RectTransform>();
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            rt.SizeDelta = new Vector2(320f, 66f);
            // Rows hang from the column's top, 80 apart and 66 tall, which leaves gaps of 14. Row
            // 4, for example, starts at -320.
            rt.AnchoredPosition = new Vector2(0f, -row * 80f);
            var label = control.GetComponentInChildren<Label>();
            label.ResizeTextForBestFit = false;
            label.FontSize = 28;
            return control;
        }

        static void BuildQualityMenu(RectTransform column)
        {
            // Starts at -160, where row 2 would, and ends at -270, so it stays clear of row 4 at
            // -320. A taller picker has 50 units to grow into.
            var root = CanvasConstructor.AddObject(QualityMenuName, column, out RectTransform rt, new Vector4(0.5f, 1f, 0.5f, 1f), new Rect(0f, -160f, 320f, 110f), 0.5f, 1f);
            root.SetActive(false);
            root.AddComponent<Image>().Color = new Engine.Color(0.13f, 0.15f, 0.22f, 1f);
            var title = CanvasConstructor.AddText(rt, new Vector4(0f, 1f, 1f, 1f), new Rect(0f, -4f, 0f, 30f), 0.5f, 1f);
            title.Text = "Quality";
            title.Color = Engine.Color.White;
            // The anchors take the middle 60% of the 320 wide menu, from 64 to 256. The left arrow
            // covers 6 to 62 and the right one mirrors it, so neither touches the text or the bar.
            var level = CanvasConstructor.AddText(rt, new Vector4(0.2f, 0f, 0.8f, 0f), new Rect(0f, 48f, 0f, 32f), 0.5f, 0.5f);
            level.SceneObject.Name = QualityLabelName;
            level.Color = Engine.Color.White;
            CanvasConstructor.AddObject("Bar", rt, out RectTransform bar, new Vector4(0.2f, 0f, 0.8f, 0f), new Rect(0f, 16f, 0f, 12f), 0.5f, 0.5f);
            bar.AddComponent<Image>().Color = new Engine.Color(0.3f, 0.3f, 0.35f, 1f);
            // The pivot is on the left edge, so scaling the fill shrinks or grows it from the
            // left.
            CanvasConstructor.AddObject("Fill", bar, out RectTransform fill, new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0f, 0.5f);
            fill.AddComponent<Image>().Color = new Engine.Color(0.3f, 0.72f, 0.42f, 1f);
            var down = Arrow(rt, QualityDownName, "<", 0f);
            var up = Arrow(rt, QualityUpName, ">", 1f);
            var menu = root.AddComponent<QualitySettingsMenu>();
            menu.levelName = level;
            menu.fillProgress = fill;
            menu.increaseLevel = up;
            menu.decreaseLevel = down;
            // Filled in before the first enable, as the scene's own values would be.
            root.SetActive(true);
        }

        /// <summary>
        /// anchorX serves as both anchor and pivot: 0 puts the arrow against the left edge, 1
        /// against the right. The button has no click action of its own; the returned handler is
        /// what the quality menu is given.
        /// </summary>
        static PointerClickHandler Arrow(RectTransform parent, string name, string caption, float anchorX)
        {
            var button = CanvasConstructor.AddButton(parent, caption, null);
            button.SceneObject.Name = name;
            var rt = button.GetComponent<RectTransform>();
            rt.AnchorMin = rt.AnchorMax = new Vector2(anchorX, 0f);
            rt.Pivot = new Vector2(anchorX, 0f);
            rt.SizeDelta = new Vector2(56f, 56f);
            // The inset points inwards on either side: +6 from the left edge, -6 from the right.
            rt.AnchoredPosition = new Vector2(anchorX == 0f ? 6f : -6f, 10f);
            return button.SceneObject.AddComponent<Vantor.Linker.PointerClickHandler>();
        }
    }
}
