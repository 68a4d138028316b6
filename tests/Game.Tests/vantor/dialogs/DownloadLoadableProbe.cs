using System.Collections;
using Vantor;

namespace Game.Tests.Vantor.Dialogs
{
    /// <summary>A loadable that downloads for a number of frames and says how many bytes it has, as an update would.</summary>
    sealed class DownloadLoadableProbe : ILoadable
    {
        readonly int frames;
        int step;

        public DownloadLoadableProbe(int frames) => this.frames = frames;

        public string identifier => "download probe";
        public bool isDone { get; private set; }
        public float progress => (float)step / frames;
        public string GetProgressBytesString() => step < frames ? "1/2 Kb" : string.Empty;
        public void Dispose() => isDone = true;

        public IEnumerator GetEnumerator()
        {
            for (step = 0; step < frames; step++) yield return null;
            isDone = true;
        }
    }
}
