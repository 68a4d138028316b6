using Engine;
using Vantor;

namespace Game.Content
{
    /// <summary>The settings panel's sound switch: the listener's volume, on or off.</summary>
    public sealed class SoundToggle : ToggleButton
    {
        protected override void OnValueChanged(bool isOn) => AudioListener.Volume = isOn ? 1f : 0f;
    }
}
