using System.Collections;
using System.Threading;
using Engine;

namespace Vantor.Services
{
    /// <summary>
    /// The update check as a loadable: in progress until the plug-in skips the update, the check fails, the
    /// loadable is disposed or the plug-in stays silent for <see cref="NoAnswerTimeoutSeconds"/>. The plug-in
    /// writes its fields from its own thread; the loader reads them once per frame.
    /// </summary>
    public sealed class InAppUpdateLoadable : ILoadable
    {
        /// <summary>
        /// Real seconds without a word from the plug-in after which the check ends and the game goes on: long
        /// enough for a player to read the plug-in's own update prompt, short enough that a plug-in that never
        /// answers does not keep the loading screen up for good. Each progress report starts the wait again.
        /// </summary>
        public const float NoAnswerTimeoutSeconds = 30f;

        int updateInProgress = 1;
        int answers;
        long total;
        public string progressString = "...";
        InAppUpdate.IPlatform platform;
        float progressValue;

        public InAppUpdateLoadable(InAppUpdate.IPlatform platform) => this.platform = platform;

        public bool isUpdateInProgress => Volatile.Read(ref updateInProgress) != 0;

        public long totalBytes => Volatile.Read(ref total);

        public string identifier => "Update application version";

        public bool isDone => !isUpdateInProgress;

        public float progress => Volatile.Read(ref progressValue);

        /// <summary>Nothing until a download has begun, so a quick check puts no toast up.</summary>
        public string GetProgressBytesString() => totalBytes > 0 ? Volatile.Read(ref progressString) : string.Empty;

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
            int heard = Volatile.Read(ref answers);
            float quiet = 0f;
            while (isUpdateInProgress)
            {
                yield return null;
                int now = Volatile.Read(ref answers);
                if (now != heard)
                {
                    heard = now;
                    quiet = 0f;
                    continue;
                }
                quiet += Time.UnscaledDeltaTime;
                if (quiet < NoAnswerTimeoutSeconds || !isUpdateInProgress) continue;
                VantorDebug.SceneLoader.Warning("Check app version: no answer from the update plug-in for " + NoAnswerTimeoutSeconds + " s, the game goes on");
                EndCheck();
            }
        }

        /// <summary>From the plug-in's thread: a download of <paramref name="totalBytes"/> has begun.</summary>
        public void OnBeginLoadUpdate(long totalBytes)
        {
            Volatile.Write(ref total, totalBytes);
            Volatile.Write(ref progressValue, 0f);
            Interlocked.Increment(ref answers);
        }

        /// <summary>From the plug-in's thread: bytes downloaded so far.</summary>
        public void OnLoadProgressChanged(long loadedBytes)
        {
            long all = Volatile.Read(ref total);
            Volatile.Write(ref progressValue, all > 0 ? (float)loadedBytes / all : 0f);
            Volatile.Write(ref progressString, LoadableObject.BytesToString(loadedBytes, all));
            Interlocked.Increment(ref answers);
        }

        public void Dispose() => EndCheck();

        void EndCheck()
        {
            platform = null;
            Volatile.Write(ref updateInProgress, 0);
        }
    }
}
