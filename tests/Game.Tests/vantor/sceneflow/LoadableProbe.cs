/*
 * Steps as an enumerator that notes the active scene and the fade alpha once per frame, and counts
 * as done only on the pass after its last yield or when disposed.
 */
using System.Collections;
using Engine;
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    /// <summary>A loadable that takes a number of frames, rising evenly to 1, and notes what it saw on each.</summary>
    sealed class LoadableProbe : ILoadable
    {
        readonly int frames;
        int step;

        public LoadableProbe(int frames) => this.frames = frames;

        public readonly List<(string Scene, float Alpha)> Seen = new();

        public string identifier => "probe";
        public bool isDone { get; private set; }
        public float progress => (float)step / frames;
        public string GetProgressBytesString() => string.Empty;
        public void Dispose() => isDone = true;

        public IEnumerator GetEnumerator()
        {
            // The counter is a field so that progress can be read between yields: with 4 frames it
            // gives 0.25, 0.5, 0.75 and 1.
            for (step = 1; step <= frames; step++)
            {
                Seen.Add((SceneManager.ActiveScene.Name, ServiceFade.CurrentAlpha));
                yield return null;
            }
            isDone = true;
        }
    }
}
