/*
 * Gives the dialog templates their basic elements. Element and Stretch create a scene object with
 * a configured rect transform, and Text and Button build on Element by adding components to it.
 * Each builder returns the component a caller is most likely to go on adjusting, so anchors,
 * sprites and font styles can still be changed after the call.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Content
{
    /// <summary>The few element builders the system dialogs' templates share.</summary>
    static class DialogUi
    {
        public static readonly Engine.Color BodyColor = new(0.13f, 0.15f, 0.22f, 1f);
        public static readonly Engine.Color TextColor = new(0.95f, 0.96f, 1f);
        public static readonly Engine.Color AcceptColor = new(0.3f, 0.72f, 0.42f);
        public static readonly Engine.Color CancelColor = new(0.55f, 0.58f, 0.66f);

        /// <summary>
        /// Both anchors sit at the parent's centre, so the position is an offset from that centre
        /// and the size is absolute. A null parent makes the object a root, as the toast template
        /// does.
        /// </summary>
        public static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
        {
            var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
            rt.AnchorMin = new Vector2(0.5f);
            rt.AnchorMax = new Vector2(0.5f);
            rt.SizeDelta = size;
            rt.AnchoredPosition = position;
            return rt;
        }

        public static RectTransform Stretch(string name, Transform parent)
        {
            // Anchors at opposite corners with a zero size delta make the rect follow the parent's
            // size.
            var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.SizeDelta = Vector2.Zero;
            return rt;
        }

        public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, int fontSize, string text = "")
        {
            var label = Element(name, parent, position, size).AddComponent<Label>();
            label.Text = text;
            label.FontSize = fontSize;
            label.Color = TextColor;
            label.Alignment = TextAnchor.MiddleCenter;
            // Labels let the pointer through, so a caption does not take the click from the button
            // image behind it.
            label.RaycastTarget = false;
            return label;
        }

        public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string caption, Engine.Color color)
        {
            var rt = Element(name, parent, position, size);
            var image = rt.AddComponent<Image>();
            image.Sprite = Sprite.Rounded(14f);
            image.Color = color;
            var button = rt.AddComponent<Button>();
            button.TargetGraphic = image;
            var text = Text("Text", rt.Transform, Vector2.Zero, Vector2.Zero, 26, caption);
            // Moving the anchors to the corners gives the zero size passed above a new meaning: no
            // margin, so the caption covers the whole button.
            text.RectTransform.AnchorMin = Vector2.Zero;
            text.RectTransform.AnchorMax = Vector2.One;
            return button;
        }
    }
}
