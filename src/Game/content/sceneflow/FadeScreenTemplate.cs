/*
 * Registers a builder under the name ServiceFade uses and assembles the cover as an object tree in
 * code. The root carries the cover image and a CanvasGroup, and its children are the loading
 * elements. Element creates and places each of those, while Stretch makes the root fill its
 * parent. The children are switched off and the ServiceFade component is added only once the tree
 * is complete.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;

namespace Game.Content
{
    /// <summary>
    /// The screen fader's template "FadeScreen", which is also the loading screen: a full-screen dark cover
    /// whose loading elements (the radial cover first, then a title and a progress bar) show while a scene loads.
    /// </summary>
    public static class FadeScreenTemplate
    {
        public static readonly Engine.Color CoverColor = new(0.07f, 0.08f, 0.13f);
        static readonly Engine.Color TitleColor = new(0.95f, 0.96f, 1f);
        static readonly Engine.Color BarBackColor = new(1f, 1f, 1f, 0.15f);
        static readonly Engine.Color BarFillColor = new(0.98f, 0.72f, 0.2f);

        public static void Register() => Templates.Register(ServiceFade.TemplateName, Build);

        static SceneObject Build()
        {
            var root = new SceneObject(ServiceFade.TemplateName);
            Stretch(root.AddComponent<RectTransform>());
            // The group's alpha covers the whole tree, so a new copy is invisible although its
            // root is active.
            root.AddComponent<CanvasGroup>().Alpha = 0f;
            var background = root.AddComponent<Image>();
            background.Color = CoverColor;

            // Shares the cover's colour and area, so at full fill the two look like one plain
            // surface.
            var radial = Element("RadialCover", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
            radial.Color = CoverColor;
            radial.Type = ImageType.Filled;
            radial.FillMethod = FillMethod.Radial360;
            radial.FillOrigin = 2;
            radial.FillAmount = 1f;

            var title = Element("LoadingTitle", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(600f, 80f)).AddComponent<Label>();
            title.Text = "Loading...";
            title.FontSize = 48;
            title.Alignment = TextAnchor.MiddleCenter;
            title.Color = TitleColor;
            title.RaycastTarget = false;

            var bar = Element("LoadingBar", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -40f), new Vector2(480f, 24f));
            var barBack = bar.AddComponent<Image>();
            barBack.Sprite = Sprite.Rounded(12f);
            barBack.Color = BarBackColor;
            var fill = Element("Fill", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
            fill.Sprite = Sprite.Rounded(12f);
            fill.Color = BarFillColor;
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            // Starts empty, and the bar component on the next line receives this image to drive.
            fill.FillAmount = 0f;
            bar.AddComponent<LoadingProgressBar>().fill = fill;

            // The loading elements show only while a scene loads.
            for (int i = 0; i < root.Transform.ChildCount; i++) root.Transform.GetChild(i).SceneObject.SetActive(false);
            // The loop above reaches direct children only: Fill stays active itself and is hidden
            // through its parent LoadingBar.
            root.AddComponent<Vantor.Linker.ServiceFade>();
            return root;
        }

        /// <summary>
        /// The size is added to the span between the anchors. With equal anchors it is the real
        /// size, as in the bar's 480 by 24; with anchors from zero to one, a zero size fills the
        /// parent exactly.
        /// </summary>
        static SceneObject Element(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
        {
            var obj = new SceneObject(name, parent.Transform);
            var rt = obj.AddComponent<RectTransform>();
            rt.AnchorMin = anchorMin;
            rt.AnchorMax = anchorMax;
            rt.SizeDelta = size;
            rt.AnchoredPosition = position;
            return obj;
        }

        static void Stretch(RectTransform rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
    }
}
