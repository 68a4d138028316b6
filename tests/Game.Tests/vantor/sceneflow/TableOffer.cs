/*
 * Gives a scene offer whose answers are fixed by the test, so that the order and number of tries
 * can be read from a list the test shares between several offers. The constructor sets what
 * decides whether an offer is chosen, while Reply and Throws can be changed later to set how a try
 * ends.
 */
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    /// <summary>An offer of a given priority, kind and pre-check that notes into a shared list each time it is tried.</summary>
    sealed class TableOffer : ISceneOffer
    {
        readonly string name;
        readonly List<string> tried;
        readonly bool preCheck;

        public TableOffer(string name, int priority, bool type, bool preCheck, List<string> tried)
        {
            this.name = name;
            this.priority = priority;
            this.type = type;
            this.preCheck = preCheck;
            this.tried = tried;
        }

        public OfferReply Reply;
        public bool Throws;

        public int priority { get; }
        public bool type { get; }
        public bool IsEmpty() => false;
        public bool IsValid() => true;
        public bool CanBeShown(string current_scene, string target_scene) => preCheck;
        public ICollection<string> ScenesList() => Array.Empty<string>();
        public string OfferScene() => null;

        public OfferReply TryShow(string current_scene, string target_scene)
        {
            // Noted before the throw, so an offer that fails still counts as tried.
            tried.Add(name);
            if (Throws) throw new InvalidOperationException(name + " fails");
            return Reply;
        }
    }
}
