namespace Vantor
{
    /// <summary>What a scene offer did with a transition.</summary>
    public enum OfferReply : byte
    {
        Skipped = 0,
        /// <summary>The offer redirected the transition to its offer scene.</summary>
        ShownNoAds = 1,
        /// <summary>A fullscreen advertisement is showing; the transition waits until it is hidden.</summary>
        ShowWithAds = 2,
    }
}
