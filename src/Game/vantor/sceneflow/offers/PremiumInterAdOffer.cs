using Vantor.ADS;

namespace Vantor
{
    /// <summary>The second manager's interstitial; no scene asks for it, so it stays out of the registry.</summary>
    [InitializeSceneOffer]
    public sealed class PremiumInterAdOffer : PremiumInterAdBaseOffer
    {
        static readonly HashSet<string> showInterAfterScenes = new();

        public override ICollection<string> ScenesList() => showInterAfterScenes;
    }
}
