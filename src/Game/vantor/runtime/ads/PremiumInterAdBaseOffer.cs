using Platform.Ads;
using Vantor.ADS.Core;

namespace Vantor.ADS
{
    /// <summary>
    /// Shows the second manager's interstitial at a scene change, after the scenes the subclass names, and
    /// only while the enabled formats are reduced to the minimum set. It is asked before the main offer.
    /// </summary>
    public abstract class PremiumInterAdBaseOffer : ISceneOffer
    {
        const string InitSceneName = "InitScene";

        public virtual int priority => -290;

        public virtual bool type => true;

        /// <summary>The scenes after which the second manager's interstitial is shown.</summary>
        public abstract ICollection<string> ScenesList();

        public virtual OfferReply TryShow(string current_scene, string target_scene)
        {
            if (AdsManager.promo == null || !CanBeShown(current_scene)) return OfferReply.Skipped;
            if (!AdsManager.ShowInternal(AdUnitType.Interstitial, AdsManager.promo)) return OfferReply.Skipped;
            OnShow(current_scene);
            return OfferReply.ShowWithAds;
        }

        public virtual bool CanBeShown(string current_scene)
        {
            if (current_scene == InitSceneName) return false;
            if (AdsInterop.AllowAdditionalAd) return false;
            var scenes = ScenesList();
            return scenes != null && scenes.Contains(current_scene);
        }

        public virtual bool CanBeShown(string current_scene, string target_scene) => CanBeShown(current_scene);

        protected virtual void OnShow(string current_scene) { }

        /// <summary>An offer without scenes is never registered.</summary>
        public bool IsEmpty()
        {
            var scenes = ScenesList();
            return scenes == null || scenes.Count == 0;
        }

        public bool IsValid() => true;

        public string OfferScene() => null;
    }
}
