namespace Vantor
{
    public static class SceneOfferExtension
    {
        /// <summary>
        /// Resumes the transition an offer suspended: a running handler decides itself; otherwise the
        /// suspended scene is loaded. With nothing suspended there is nowhere to go, and the loader refuses it.
        /// </summary>
        public static void CompleteOffer(this ISceneOffer offer)
        {
            var running = SceneLoaderBase.GetTransitionHandler();
            if (running != null)
            {
                running.CompleteOffer(offer);
                return;
            }
            string suspended = SceneLoaderBase.GetSuspendedSceneName();
            VantorDebug.SceneLoader.Log("Complete Offer and continue load: " + suspended);
            SceneLoaderBase.SwitchToScene(suspended, -1f);
        }
    }
}
