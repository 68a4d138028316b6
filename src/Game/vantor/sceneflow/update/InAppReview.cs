using Engine;

namespace Vantor.Services
{
    /// <summary>
    /// The platform's in-app review through the maker's review plug-in, with the please-wait panel up while the
    /// flow runs; a flow that fails opens the application's store page instead.
    /// </summary>
    public static class InAppReview
    {
        /// <summary>Starts the flow; <paramref name="callback"/> runs on the main thread when it ends, whatever the outcome.</summary>
        public static void Launch(Action callback)
        {
            if (EditorBridge.isEditor)
            {
                OpenBrowser();
                callback?.Invoke();
                return;
            }
            new InAppReviewAndroid(callback).Launch();
        }

        /// <summary>Opens this application's store page.</summary>
        public static void OpenBrowser()
        {
            string link = ConstSettings.GetApplicationMarketURL();
            if (EditorBridge.isEditor)
            {
                VantorDebug.SceneLoader.Warning("Open URL: " + link);
                return;
            }
            if (link.Length > 1) Application.OpenURL(link);
        }
    }
}
