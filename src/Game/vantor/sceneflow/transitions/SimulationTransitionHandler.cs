using System.Collections;
using Engine;
using Vantor.ADS.Core;

namespace Vantor
{
    /// <summary>
    /// Covers the screen for an advertisement without leaving the scene: once covered the advertisement
    /// action runs, and the screen is uncovered after the advertisement has closed.
    /// </summary>
    public class SimulationTransitionHandler : SimulationTransitionBase
    {
        /// <summary>Shows an advertisement, or none.</summary>
        public Action show_ads;

        public SimulationTransitionHandler(Action screen_changed, Action show_ads, float duration, FadeType fade_type)
            : base(SceneLoaderBase.transition_simulation, screen_changed, duration, fade_type)
        {
            this.show_ads = show_ads;
        }

        protected override void ScreenCovered()
        {
            if (completed) return;
            if (allow_screen_obscured_event) SceneLoaderBase.ScreenObscured();
            // A second fullscreen advertisement would be refused, and the one on screen may never report a
            // change the cover could wait for.
            if (show_ads == null || AdsInterop.isFullscreenAdVisible)
            {
                ContinueLoad();
                return;
            }
            ContinueAfterOffers(OfferReply.ShowWithAds);
            try
            {
                show_ads();
            }
            catch (Exception e)
            {
                VantorDebug.SceneLoader.Exception("Show ads", e);
                ContinueLoadAfterAdsOfferDone(false);
            }
        }

        public override IEnumerator LoadAction()
        {
            yield return RunLoadablesAndWait(Time.RealtimeSinceStartup);
            CompleteAndNotify();
        }
    }
}
