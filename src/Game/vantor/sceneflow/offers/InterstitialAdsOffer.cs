using Vantor.ADS.Core;

namespace Vantor
{
    /// <summary>The game's interstitial at a scene change: every change but those leaving the rate-me scene (or the start-up scene).</summary>
    [InitializeSceneOffer]
    public sealed class InterstitialAdsOffer : InterstitialAdsBaseOffer
    {
        static readonly HashSet<string> not_allowed_interstitial = new() { nameof(Scenes.RateMeScene) };

        public override ICollection<string> ScenesList() => not_allowed_interstitial;
    }
}
