using Vantor.ADS.Core;

namespace Vantor
{
    public partial class SceneLoaderBase
    {
        /// <summary>
        /// Covers and uncovers the screen without leaving the scene, showing an advertisement under the cover
        /// when <paramref name="show_ads"/> is given. Returns the running handler.
        /// </summary>
        public static TransitionHandler SimulateTransition(Action on_screen_obscured, Action show_ads, float override_duration = -1f)
        {
            var fade = show_ads != null && AdsInterop.isChildrenAudience ? FadeType.FillAmount : FadeType.Standard;
            return ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration, fade));
        }

        /// <summary>
        /// Covers and uncovers the screen as a move to the screen <paramref name="name"/> would, letting the
        /// scene offers show on top of the current scene. Returns the running handler.
        /// </summary>
        public static TransitionHandler SimulateTransition(string name, Action on_screen_obscured, float override_duration = -1f) =>
            ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, override_duration, GetFadeType()));
    }
}
