/*
 * Receives the fader's two callbacks and raises the matching counter before the optional throw, so
 * a call that fails is still counted, and Throws can be switched between calls.
 */
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    /// <summary>Counts the fader's calls; can be told to throw on each.</summary>
    sealed class FadeReceiverProbe : IFadeCallbackReceiver
    {
        public int Darkening;
        public int Visible;
        public bool Throws;

        public void OnScreenBeganToGetDark()
        {
            Darkening++;
            if (Throws) throw new InvalidOperationException("receiver fails");
        }

        public void OnScreenBecameFullyVisible()
        {
            Visible++;
            if (Throws) throw new InvalidOperationException("receiver fails");
        }
    }
}
