namespace Vantor
{
    /// <summary>The game's rate-me offer. Its scene list is empty, so it never enters the offers: the dialogue waits for a caller.</summary>
    [InitializeSceneOffer]
    public sealed class RateMeOffer : RataMeBaseOffer
    {
        public const string offerScene = nameof(Scenes.RateMeScene);

        static readonly HashSet<string> rate_me_after_end = new();

        public override ICollection<string> ScenesList() => rate_me_after_end;

        public override string OfferScene() => offerScene;
    }
}
