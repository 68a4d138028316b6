/*
 * Answers the loader's offer queries with fixed values and logs the scenes passed to each TryShow
 * call, so a test can check what was asked and in which order.
 */
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    /// <summary>An always-tried offer that answers as it is told and remembers what it was asked.</summary>
    sealed class OfferProbe : ISceneOffer
    {
        public OfferReply Reply;
        public Action OnTry;
        public readonly List<(string Current, string Target)> Asked = new();

        public bool IsEmpty() => false;
        public bool IsValid() => true;
        public int priority => 10;
        public bool type => false;
        public bool CanBeShown(string current_scene, string target_scene) => false;
        public ICollection<string> ScenesList() => Array.Empty<string>();
        public string OfferScene() => null;

        public OfferReply TryShow(string current_scene, string target_scene)
        {
            Asked.Add((current_scene, target_scene));
            // Runs after the question is recorded and before Reply is read, so the hook can still
            // change the answer.
            OnTry?.Invoke();
            return Reply;
        }
    }
}
