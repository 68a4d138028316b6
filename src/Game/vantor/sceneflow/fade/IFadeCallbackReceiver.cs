namespace Vantor
{
    /// <summary>Learns when the screen fader starts covering the screen and when the screen is fully visible again.</summary>
    public interface IFadeCallbackReceiver
    {
        void OnScreenBeganToGetDark();

        void OnScreenBecameFullyVisible();
    }
}
