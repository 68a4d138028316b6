/*
 * Registers the toast's builder under ServiceMessage.template_path. Build makes the strip and its
 * label, then adds the Vantor.Linker.ServiceMessage component, whose message field is the link
 * through which the empty label gets its text.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;

namespace Game.Content
{
    /// <summary>The toast's template "ServiceMessage": a rounded dark strip with one line of light text, out of the pointer's way.</summary>
    public static class ServiceMessageTemplate
    {
        static readonly Engine.Color BackColor = new(0.08f, 0.09f, 0.13f, 0.88f);

        public static void Register() => Templates.Register(ServiceMessage.template_path, Build);

        static SceneObject Build()
        {
            var root = DialogUi.Element(ServiceMessage.template_path, null, Vector2.Zero, new Vector2(560f, 60f));
            var back = root.AddComponent<Image>();
            back.Sprite = Sprite.Rounded(16f);
            back.Color = BackColor;
            back.RaycastTarget = false;
            var text = DialogUi.Text("Message", root.Transform, Vector2.Zero, new Vector2(-32f, -12f), 24);
            // With stretched anchors the negative size given above becomes a margin: the label is
            // 560 - 32 = 528 wide and 60 - 12 = 48 high inside the strip.
            text.RectTransform.AnchorMin = Vector2.Zero;
            text.RectTransform.AnchorMax = Vector2.One;
            root.AddComponent<Vantor.Linker.ServiceMessage>().message = text;
            return root.SceneObject;
        }
    }
}
