using Platform.Android;

namespace Vantor.Services
{
    /// <summary>
    /// The review plug-in's listener for one flow. The plug-in answers from its own thread, so everything
    /// visible (the store page, the panel, the caller's callback) is handed to the main thread.
    /// </summary>
    public sealed class InAppReviewAndroid : AndroidJavaProxy
    {
        public const string nativePackage = "ruv.ededezadiduzi.raviru.";

        readonly Action callback;
        WarningPanel progressPanel;

        public InAppReviewAndroid(Action callback) : base(nativePackage + "AppReviewListener") => this.callback = callback;

        public void Launch()
        {
            progressPanel = WarningPanel.ShowPleaseWait(true, false);
            try
            {
                using var bridge = new AndroidJavaClass(nativePackage + "AppReviewBridge");
                bridge.CallStatic("launch", this);
            }
            catch (Exception e)
            {
                VantorDebug.SceneLoader.Exception("Launch In-App review failed", e);
                onFailed();
            }
        }

        public void onFailed()
        {
            NextFrameCall.Add(InAppReview.OpenBrowser);
            onComplete();
        }

        public void onComplete()
        {
            var panel = progressPanel;
            NextFrameCall.Add(() =>
            {
                if (panel != null) panel.HideMessage();
            });
            if (callback != null) NextFrameCall.Add(callback);
        }
    }
}
