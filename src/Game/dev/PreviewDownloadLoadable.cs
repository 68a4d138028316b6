using System.Collections;
using Engine;
using Vantor;

namespace Game.Content
{
    /// <summary>
    /// A pretend update download of a known size, for looking at the loading screen's downloaded-bytes
    /// toast: it takes a few seconds of game time and reports its bytes as it goes.
    /// </summary>
    public sealed class PreviewDownloadLoadable : LoadableObject
    {
        readonly float seconds;
        float elapsed;

        public PreviewDownloadLoadable(long bytes, float seconds)
        {
            _identifier = "Preview update download";
            content_length = bytes;
            this.seconds = seconds;
        }

        public override float progress => seconds <= 0f ? 1f : MathF.Min(1f, elapsed / seconds);

        protected override IEnumerator GetInstruction()
        {
            while (elapsed < seconds)
            {
                yield return null;
                elapsed += Time.DeltaTime;
            }
        }
    }
}
