/*
 * Registers the warning panel's builder and the sprite asset for its no-internet picture. Build
 * lays out the fade and the body, switches the optional parts off, and finally puts a
 * Vantor.Linker.WarningPanel on the root and fills its fields. That component holds direct
 * references to the parts, so the code that shows a panel can switch on and fill just the ones it
 * needs.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;

namespace Game.Content
{
    /// <summary>
    /// The system panel's template "WarningPanel" and its picture "Nointernet": a dark fade over the screen
    /// and a centred body whose parts, stacked so that any mix of them reads apart, start hidden.
    /// </summary>
    public static class WarningPanelTemplate
    {
        public const string FadeName = "Fade";
        public const string BodyName = "Panel";
        public const string AcceptName = "AcceptButton";
        public const string CancelName = "CancelButton";

        static readonly Engine.Color FadeColor = new(0f, 0f, 0f, 0.6f);
        static readonly Engine.Color IndicatorColor = new(0.98f, 0.72f, 0.2f);
        static readonly Engine.Color ImageColor = new(0.95f, 0.45f, 0.4f);

        public static void Register()
        {
            Templates.Register(WarningPanel.template_path, Build);
            // The picture is registered under the same string that names the asset and its sprite.
            // It is not assigned to the panel's image here, which starts without a sprite.
            Resources.Register(WarningPanel.NoInternetSprite, () => new SpriteAsset
            {
                Name = WarningPanel.NoInternetSprite,
                sprite = new Sprite(WarningPanel.NoInternetSprite, SpriteShape.Icon, 0f, "cross"),
            });
        }

        static SceneObject Build()
        {
            var root = DialogUi.Stretch(WarningPanel.template_path, null);
            var group = root.AddComponent<CanvasGroup>();
            // The fade is created before the body so that the body is drawn over it.
            var fade = DialogUi.Stretch(FadeName, root.Transform);
            fade.AddComponent<Image>().Color = FadeColor;

            // The body is 380 high, so its parts must stay between -190 and 190 from its centre.
            // From the top they cover 128 to 172 (title), 58 to 122 (image), -7 to 57 (message),
            // -59 to -11 (indicator), -103 to -67 (toggle) and -173 to -117 (buttons). The message
            // and the image are only 1 apart, so making either taller means moving its neighbours.
            var body = DialogUi.Element(BodyName, root.Transform, Vector2.Zero, new Vector2(560f, 380f));
            var bodyImage = body.AddComponent<Image>();
            bodyImage.Sprite = Sprite.Rounded(20f);
            bodyImage.Color = DialogUi.BodyColor;

            var title = DialogUi.Text("Title", body.Transform, new Vector2(0f, 150f), new Vector2(520f, 44f), 32);
            title.FontStyle = FontStyle.Bold;
            var image = DialogUi.Element("Image", body.Transform, new Vector2(0f, 90f), new Vector2(64f, 64f)).AddComponent<Image>();
            image.Color = ImageColor;
            var message = DialogUi.Text("Message", body.Transform, new Vector2(0f, 25f), new Vector2(520f, 64f), 26);
            // Wrapping keeps a long message within its 520 width instead of letting it run out
            // past the body's edges.
            message.HorizontalOverflow = HorizontalWrapMode.Wrap;

            var indicator = DialogUi.Element("ProgressIndicator", body.Transform, new Vector2(0f, -35f), new Vector2(48f, 48f)).AddComponent<Image>();
            // A radius of 24 on a 48 square gives a disc, which the radial fill then uncovers as a
            // progress dial. At a fill amount of 0 nothing of it shows.
            indicator.Sprite = Sprite.Rounded(24f);
            indicator.Color = IndicatorColor;
            indicator.Type = ImageType.Filled;
            indicator.FillMethod = FillMethod.Radial360;
            indicator.FillAmount = 0f;
            indicator.RaycastTarget = false;

            var toggleRt = DialogUi.Element("Toggle", body.Transform, new Vector2(0f, -85f), new Vector2(320f, 36f));
            var toggleBack = toggleRt.AddComponent<Image>();
            toggleBack.Sprite = Sprite.Rounded(8f);
            toggleBack.Color = DialogUi.CancelColor;
            var toggle = toggleRt.AddComponent<Toggle>();
            // The check spans -154 to -126 and the label -110 to 150, so they stay apart inside
            // the 320 wide row.
            var check = DialogUi.Element("Check", toggleRt.Transform, new Vector2(-140f, 0f), new Vector2(28f, 28f)).AddComponent<Image>();
            check.Sprite = Sprite.Icon("check");
            toggle.Graphic = check;
            var toggleText = DialogUi.Text("Label", toggleRt.Transform, new Vector2(20f, 0f), new Vector2(260f, 32f), 22);

            var accept = DialogUi.Button(AcceptName, body.Transform, new Vector2(115f, -145f), new Vector2(200f, 56f), "OK", DialogUi.AcceptColor);
            var cancel = DialogUi.Button(CancelName, body.Transform, new Vector2(-115f, -145f), new Vector2(200f, 56f), "Cancel", DialogUi.CancelColor);

            // The toggle is hidden through its row object, which takes the check and the label
            // with it. The fade and the body are not in the list and stay active.
            foreach (var part in new SceneObject[] { title.SceneObject, image.SceneObject, message.SceneObject, indicator.SceneObject, toggleRt.SceneObject, accept.SceneObject, cancel.SceneObject })
                part.SetActive(false);

            var panel = root.AddComponent<Vantor.Linker.WarningPanel>();
            panel.fade = fade.SceneObject;
            panel.group = group;
            panel.panel = body;
            panel.tigle_text = title;
            panel.warning_text = message;
            panel.toggle = toggle;
            panel.toggle_text = toggleText;
            panel.image = image;
            panel.process_indicator = indicator;
            panel.accept_button = accept;
            panel.cancel_button = cancel;
            return root.SceneObject;
        }
    }
}
