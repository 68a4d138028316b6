namespace Vantor
{
    /// <summary>The scene flow's process-wide state, returned to its start for a new engine world.</summary>
    internal static class SceneFlowStatics
    {
        internal static void Reset()
        {
            SceneLoaderBase.ResetStatics();
            SceneLoader.ResetEvents();
            ServiceFade.ResetStatics();
            RateMeModule.ResetStatics();
            AppStore.ApplicationInfo.ResetStatics();
            CheckVersionModule.ResetStatics();
        }
    }
}
