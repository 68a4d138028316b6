using Engine;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Content
{
    /// <summary>
    /// The dialogs preview's interstitial offer, registered with the scene loader while the preview is
    /// loaded and armed only by its button, so that no other scene change of the preview shows an ad.
    /// </summary>
    public sealed class PreviewInterstitialOfferHost : SceneComponent
    {
        readonly PreviewInterstitialOffer offer = new();

        protected override void OnEnable() => SceneLoaderBase.AddOffer(offer);

        protected override void OnDisable() => SceneLoaderBase.RemoveOffer(offer);

        /// <summary>Reloads the preview through a faded transition with an interstitial while it is covered.</summary>
        public void ReloadWithInterstitial()
        {
            if (SceneLoaderBase.IsLoadingLevel()) return;
            offer.armed = true;
            SceneLoaderBase.SwitchToScene(DialogsPreviewScene.Name);
        }

        sealed class PreviewInterstitialOffer : InterstitialAdsBaseOffer
        {
            static readonly string[] noScenes = Array.Empty<string>();

            public bool armed;

            public override ICollection<string> ScenesList() => noScenes;

            public override bool CanBeShown(string current_scene) => armed && base.CanBeShown(current_scene);

            public override OfferReply TryShow(string current_scene, string target_scene)
            {
                armed = false;
                return base.TryShow(current_scene, target_scene);
            }
        }
    }
}
