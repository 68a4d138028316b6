using Platform.Ads;

namespace Vantor.ADS.Core
{
    /// <summary>
    /// Shows the main manager's interstitial while the fader covers a scene change. The subclass names the
    /// scenes that are left without one; the transition waits until the advertisement has closed.
    /// </summary>
    public abstract class InterstitialAdsBaseOffer : ISceneOffer
    {
        const string InitSceneName = "InitScene";

        public virtual int priority => -300;

        public virtual bool type => true;

        /// <summary>The scenes from which no interstitial is shown.</summary>
        public abstract ICollection<string> ScenesList();

        /// <summary>Does not ask <see cref="CanBeShown(string)"/> again: a forced offer ignores the scene list.
        /// With another fullscreen advertisement up the show counts as handled, and the transition waits for it.</summary>
        public virtual OfferReply TryShow(string current_scene, string target_scene)
        {
            if (!AdsManager.ShowInternal(AdUnitType.Interstitial, AdsManager.current)) return OfferReply.Skipped;
            OnShow(current_scene);
            return OfferReply.ShowWithAds;
        }

        public virtual bool CanBeShown(string current_scene)
        {
            if (current_scene == InitSceneName) return false;
            var scenes = ScenesList();
            if (scenes != null && scenes.Contains(current_scene)) return false;
            return AdsManager.IsAdReady(AdUnitType.Interstitial);
        }

        public virtual bool CanBeShown(string current_scene, string target_scene) => CanBeShown(current_scene);

        public virtual bool IsForceShow(string current_scene) => false;

        protected virtual void OnShow(string current_scene) { }

        public bool IsEmpty() => false;

        public bool IsValid() => true;

        public string OfferScene() => null;
    }
}
