/*
 * Passes the plug-in's answers to the one loadable given to CheckForUpdates, which polls the
 * resulting state on its own side.
 */
using Platform.Android;

namespace Vantor.Services
{
    /// <summary>The update plug-in's listener: the plug-in calls these from its own thread.</summary>
    public sealed class InAppUpdateAndroid : AndroidJavaProxy, InAppUpdate.IPlatform
    {
        public const string package = "com.vantorplugins.appupdate.";

        InAppUpdateLoadable loadable;

        public InAppUpdateAndroid() : base(package + "AppUpdateListener") { }

        public void CheckForUpdates(InAppUpdateLoadable loadable)
        {
            // Stored before the call, since an answer may arrive before "check" returns and would
            // be dropped while this is null.
            this.loadable = loadable;
            using var bridge = new AndroidJavaClass(package + "AppUpdateBridge");
            bridge.CallStatic("check", this);
        }

        /// <summary>
        /// Disposing clears the in-progress flag, which ends the loadable's wait.
        /// </summary>
        public void onSkippedAppUpdate() => loadable?.Dispose();

        public void onBeginLoadAppUpdate(long totalBytes) => loadable?.OnBeginLoadUpdate(totalBytes);

        public void onLoadProgressAppUpdated(long loadedBytes) => loadable?.OnLoadProgressChanged(loadedBytes);
    }
}
