using System.Numerics;
using Engine.UI;

namespace Vantor
{
    public partial class CanvasConstructor
    {
        /// <summary>The on/off switch of a built toggle: the flag sits on the left in green when on, on the right in red when off.</summary>
        public sealed class ChangeToggle
        {
            static readonly Engine.Color OnColor = new(150f / 255f, 220f / 255f, 160f / 255f, 1f);
            static readonly Engine.Color OffColor = new(215f / 255f, 160f / 255f, 160f / 255f, 1f);

            public readonly Image background;
            public readonly Label label;
            public readonly Toggle toggle;

            public event Action<ChangeToggle, bool> OnChangeEvent;

            public ChangeToggle(Image background, Label label, Toggle toggle)
            {
                this.background = background;
                this.label = label;
                this.toggle = toggle;
            }

            public void OnChange(bool isOn)
            {
                var rt = background.RectTransform;
                rt.AnchorMin = isOn ? Vector2.Zero : new Vector2(0.5f, 0f);
                rt.AnchorMax = isOn ? new Vector2(0.5f, 1f) : Vector2.One;
                background.Color = isOn ? OnColor : OffColor;
                OnChangeEvent?.Invoke(this, isOn);
            }
        }
    }
}
