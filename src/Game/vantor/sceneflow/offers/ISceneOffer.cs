namespace Vantor
{
    /// <summary>
    /// Something every scene transition consults once the screen is covered: it may show its own scene in
    /// place of the target, show a fullscreen advertisement before the load, or only act on the change.
    /// </summary>
    public interface ISceneOffer
    {
        /// <summary>True: nothing to offer; such an offer is never registered.</summary>
        bool IsEmpty();

        /// <summary>False: the offer is dropped from the registry at the next check.</summary>
        bool IsValid();

        /// <summary>Order of consultation, highest first.</summary>
        int priority { get; }

        OfferReply TryShow(string current_scene, string target_scene);

        /// <summary>Pre-check for offers whose <see cref="type"/> is true.</summary>
        bool CanBeShown(string current_scene, string target_scene);

        ICollection<string> ScenesList();

        /// <summary>The scene the offer redirects to, or null.</summary>
        string OfferScene();

        /// <summary>True: the offer may show something and is subject to the pre-check; false: always tried.</summary>
        bool type { get; }
    }
}
