using System.Collections;
using System.Threading;

namespace Vantor.Services
{
    /// <summary>
    /// The update check as a loadable: in progress until the plug-in skips the update, the check fails or
    /// the loadable is disposed. The plug-in writes its fields from its own thread; the loader reads them once
    /// per frame.
    /// </summary>
    public sealed class InAppUpdateLoadable : ILoadable
    {
        int updateInProgress = 1;
        public long totalBytes;
        public string progressString = "...";
        InAppUpdate.IPlatform platform;
        float progressValue;

        public InAppUpdateLoadable(InAppUpdate.IPlatform platform) => this.platform = platform;

        public bool isUpdateInProgress => Volatile.Read(ref updateInProgress) != 0;

        public string identifier => "Update application version";

        public bool isDone => !isUpdateInProgress;

        public float progress => Volatile.Read(ref progressValue);

        public string GetProgressBytesString() => Volatile.Read(ref progressString);

        public IEnumerator GetEnumerator()
        {
            var asked = platform;
            if (asked == null)
            {
                EndCheck();
            }
            else
            {
                try
                {
                    asked.CheckForUpdates(this);
                }
                catch (Exception e)
                {
                    VantorDebug.SceneLoader.Exception("Check app version", e);
                    EndCheck();
                }
            }
            while (isUpdateInProgress) yield return null;
        }

        public void Dispose() => EndCheck();

        void EndCheck()
        {
            platform = null;
            Volatile.Write(ref updateInProgress, 0);
        }
    }
}
