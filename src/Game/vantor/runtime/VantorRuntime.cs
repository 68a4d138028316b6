namespace Vantor
{
    /// <summary>The maker's runtime as a whole.</summary>
    public static class VantorRuntime
    {
        /// <summary>
        /// Returns every static of the runtime to its state before first use, so that a new engine world
        /// (a new host in the same process) starts as a fresh application would. Touches no engine state:
        /// the host calls it while it builds the next world.
        /// </summary>
        public static void ResetStatics()
        {
            VantorSettings.ResetStatics();
            Array.Clear(VantorDebugExtensions.debugMode);
            ADS.Core.AdsInterop.ResetStatics();
            PauseManager.ResetStatics();
            ApplicationEventAgent.ResetStatics();
            NextFrameCall.ResetStatics();
            BufferManager.buffer = null;
            SceneFlowStatics.Reset();
            LocalizationManager.ResetStatics();
            OrderedViewsManager.ResetStatics();
            OrientationMonitor.ResetStatics();
            KeyListener.ResetStatics();
            ServiceMessage.ResetStatics();
            CanvasBlocker.ResetStatics();
            CanvasConstructor.defaultFont = null;
            Audio.AudioControllerBase.ResetStatics();
            HiddenInformation.ResetStatics();
            HiddenMenuAdsExtension.instance = null;
            WaitAllowInternet.isUseWiFiOnly = false;
            Vibration.ResetStatics();
            Services.RemoteConfig.ResetStatics();
            AnalyticsManager.ResetStatics();
            AnalyticsLog.AnalyticsHostedSink.ResetStatics();
            AttributionAnalytics.AttributionProvider.ResetStatics();
            // Last: its fresh banner lifecycle registers with the fader reset above.
            AdsManager.ResetStatics();
        }
    }
}
