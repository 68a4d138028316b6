using System.Numerics;
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// Builds the runtime's canvases and tool windows in code, with fixed plain styling and no templates.
    /// An instance is a window: one root element stretched over its parent. Anchors are (min x, min y,
    /// max x, max y) in parent units; a rect is (x, y, width, height) as anchored position and size.
    /// </summary>
    public partial class CanvasConstructor
    {
        public const string EventSystemName = "EventSystem";
        public const string SimpleCanvasName = "SimpleCanvas";

        static readonly Engine.Color ControlColor = new(190f / 255f, 200f / 255f, 200f / 255f, 1f);
        static readonly Engine.Color RectViewColor = new(0.8f, 0.8f, 0.8f, 0.3f);

        /// <summary>The font of every text the builders make; looked up while unknown, then kept.</summary>
        public static Font defaultFont;

        /// <summary>Where the default font is looked up; the first name that resolves wins.</summary>
        internal static Func<string, Font> builtinFontLookup = LookupBuiltinFont;

        public SceneObject baseObject;
        public RectTransform baseTran;

        /// <summary>A window on the service canvas.</summary>
        public CanvasConstructor(string nameObj) : this(nameObj, ServiceCanvasRect()) { }

        public CanvasConstructor(string nameObj, RectTransform canvasRect)
        {
            baseObject = AddObject(nameObj, canvasRect, out baseTran);
            baseTran.SizeDelta = Vector2.Zero;
            baseTran.AnchorMin = Vector2.Zero;
            baseTran.AnchorMax = Vector2.One;
        }

        public static Canvas CreateCanvas(string nameObj, RenderMode renderMode, out RectTransform rectTransform)
        {
            var obj = new SceneObject(nameObj);
            rectTransform = obj.AddComponent<RectTransform>();
            var canvas = obj.AddComponent<Canvas>();
            canvas.RenderMode = renderMode;
            obj.AddComponent<GraphicRaycaster>();
            var scaler = obj.AddComponent<CanvasScaler>();
            scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
            scaler.ScreenMatchMode = ScreenMatchMode.Expand;
            CreateEventSystemIfNotExist();
            return canvas;
        }

        public static RectTransform CreateCanvas(string nameObj, RenderMode renderMode, int sortingOrder)
        {
            var canvas = CreateCanvas(nameObj, renderMode, out RectTransform rectTransform);
            canvas.SortingOrder = sortingOrder;
            return rectTransform;
        }

        /// <summary>The canvas of the hidden-menu windows: beneath every other canvas, 700 x 700 reference.</summary>
        public static RectTransform CreateSimpleCanvas()
        {
            var rect = CreateCanvas(SimpleCanvasName, RenderMode.ScreenSpaceOverlay, -500);
            rect.GetComponent<CanvasScaler>().ReferenceResolution = new Vector2(700f, 700f);
            return rect;
        }

        /// <summary>Gives the active scene a UI event system when none is running.</summary>
        public static void CreateEventSystemIfNotExist()
        {
            if (EventSystem.Current != null) return;
            var obj = new SceneObject(EventSystemName);
            obj.AddComponent<EventSystem>();
            obj.AddComponent<StandaloneInputModule>().ForceModuleActive = true;
        }

        public static SceneObject AddObject(string name, Transform parent, out RectTransform rectTran)
        {
            var obj = new SceneObject(name);
            rectTran = obj.AddComponent<RectTransform>();
            if (!ReferenceEquals(parent, null)) obj.Transform.SetParent(parent, false);
            return obj;
        }

        public static SceneObject AddObject(string name, RectTransform parent, out RectTransform rectTran) =>
            AddObject(name, parent == null ? null : parent.Transform, out rectTran);

        public static SceneObject AddObject(string name, RectTransform parent, out RectTransform rectTran, Vector4 anchor, Rect rect, float pivotX, float pivotY)
        {
            var obj = AddObject(name, parent, out rectTran);
            Place(rectTran, anchor, rect, pivotX, pivotY);
            return obj;
        }

        public static SceneObject AddObject(string name, RectTransform parent, Vector4 anchor, Rect rect, float pivotX, float pivotY) =>
            AddObject(name, parent, out _, anchor, rect, pivotX, pivotY);

        public static RectTransform AddHorizontal(RectTransform parent)
        {
            AddObject("Horizontal", parent, out var rt);
            var group = rt.AddComponent<HorizontalLayoutGroup>();
            group.Spacing = 10f;
            group.Padding = new RectOffset(5, 5, 5, 5);
            return rt;
        }

        /// <summary>A strip across the top of the parent, <paramref name="positionY"/> below its edge.</summary>
        public static RectTransform AddHorizontal(RectTransform parent, float height, float positionY)
        {
            var rt = AddHorizontal(parent);
            Place(rt, new Vector4(0f, 1f, 1f, 1f), new Rect(0f, -positionY, 0f, height), 0.5f, 1f);
            return rt;
        }

        public static RectTransform AddVertical(RectTransform parent)
        {
            AddObject("Vertical", parent, out var rt);
            rt.AddComponent<VerticalLayoutGroup>();
            return rt;
        }

        public static Label AddText(RectTransform parent, Vector4 anchor, Rect rect, float pivotX, float pivotY)
        {
            var obj = AddObject("Text", parent, out _, anchor, rect, pivotX, pivotY);
            var text = obj.AddComponent<Label>();
            var font = DefaultFont();
            if (font != null) text.Font = font;
            text.ResizeTextForBestFit = true;
            text.Color = new Engine.Color(0f, 0f, 0f, 1f);
            text.Alignment = TextAnchor.MiddleCenter;
            return text;
        }

        public static Label AddText(RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, float height) =>
            AddText(parent, new Vector4(anchorMin.X, anchorMin.Y, anchorMax.X, anchorMax.Y), new Rect(0f, 0f, 0f, height), 0.5f, 0.5f);

        /// <summary>A text strip across the top of the parent, <paramref name="positionY"/> below its edge.</summary>
        public static Label AddText(string label, RectTransform parent, float height, float positionY)
        {
            var text = AddText(parent, new Vector4(0f, 1f, 1f, 1f), new Rect(0f, -positionY, 0f, height), 0.5f, 1f);
            text.Text = label;
            return text;
        }

        public static Button AddButton(RectTransform parent, string label, Action onClick)
        {
            var obj = AddObject("Button", parent, out var rt);
            var image = obj.AddComponent<Image>();
            image.Color = ControlColor;
            var button = obj.AddComponent<Button>();
            button.TargetGraphic = image;
            AddText(rt, new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f).Text = label;
            if (onClick != null) button.OnClick.AddListener(onClick);
            return button;
        }

        public static Toggle AddToggle(RectTransform parent, string label, bool isOn, Action<ChangeToggle, bool> onChange)
        {
            var obj = AddObject("Toggle", parent, out var rt);
            obj.AddComponent<Image>().Color = ControlColor;
            var toggle = obj.AddComponent<Toggle>();

            var flagObj = AddObject("Flag", rt, out var flagRt);
            flagRt.SizeDelta = Vector2.Zero;
            var flag = flagObj.AddComponent<Image>();
            var text = AddText(rt, new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f);

            var change = new ChangeToggle(flag, text, toggle);
            toggle.Graphic = flag;
            text.Text = label;
            toggle.SetIsOnWithoutNotify(isOn);
            toggle.OnValueChanged.AddListener(change.OnChange);
            change.OnChange(isOn);
            // Added last: the caller hears the user's changes, not the initial state.
            if (onChange != null) change.OnChangeEvent += onChange;
            return toggle;
        }

        /// <summary>A vertical scroll view with a content strip of the given height; returns the content.</summary>
        public static RectTransform AddRectView(RectTransform parent, float contentHeight, out RectTransform viewTran)
        {
            var obj = AddObject("RectView", parent, out viewTran);
            viewTran.Pivot = new Vector2(0.5f, 1f);
            var scroll = obj.AddComponent<ScrollRect>();
            scroll.Horizontal = false;
            scroll.Viewport = viewTran;
            obj.AddComponent<Image>().Color = RectViewColor;
            obj.AddComponent<Mask>();

            AddObject("Content", viewTran, out var content);
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, contentHeight);
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            scroll.Content = content;
            return content;
        }

        public static InputField AddInputField(RectTransform parent)
        {
            var obj = AddObject("InputField", parent, out var rt);
            obj.AddComponent<Image>();
            var field = obj.AddComponent<InputField>();
            var text = AddText(rt, new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f);
            text.SupportRichText = false;
            field.TextComponent = text;
            return field;
        }

        static void Place(RectTransform rt, Vector4 anchor, Rect rect, float pivotX, float pivotY)
        {
            rt.Pivot = new Vector2(pivotX, pivotY);
            rt.AnchorMin = new Vector2(anchor.X, anchor.Y);
            rt.AnchorMax = new Vector2(anchor.Z, anchor.W);
            rt.AnchoredPosition = new Vector2(rect.X, rect.Y);
            rt.SizeDelta = new Vector2(rect.Width, rect.Height);
        }

        static Font DefaultFont()
        {
            if (defaultFont != null) return defaultFont;
            try
            {
                defaultFont = builtinFontLookup("Arial");
            }
            catch (Exception)
            {
                defaultFont = builtinFontLookup(Font.Default.Name);
            }
            return defaultFont;
        }

        // The desktop draws every text with its system TTF when it finds one and with its built-in font
        // otherwise; both answer to the engine's default font, whatever name is asked for.
        static Font LookupBuiltinFont(string name) => Font.Default;

        static RectTransform ServiceCanvasRect() => ServiceContainer.canvas.SceneObject.GetComponent<RectTransform>();
    }
}
