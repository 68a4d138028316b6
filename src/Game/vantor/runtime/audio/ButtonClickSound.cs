using Engine.UI;

namespace Vantor.Audio
{
    /// <summary>Plays the settings' click sound on every click of its button, even while the game is paused, and gives a short vibration.</summary>
    public sealed class ButtonClickSound : PointerClickBase
    {
        protected override void Click(PointerEventData eventData)
        {
            AudioControllerBase.Play(VantorSettings.settings.click_btn_sound).IgnorePause(true).Group(AudioGroupSettings.FX).Start();
            Vibration.Vibrate(20);
        }
    }
}
