using Engine;

namespace Vantor.Audio
{
    /// <summary>Waits until a stream's source has played out; a paused source keeps it waiting.</summary>
    public sealed class WaitForEndAudio : YieldInstruction
    {
        readonly AudioStream stream;

        public WaitForEndAudio(AudioStream stream) => this.stream = stream;

        public override bool KeepWaiting(TimeState time)
        {
            try
            {
                var src = stream.src;
                if (stream.container.HandleTimeScale && !src.IgnoreListenerPause) src.Pitch = stream.pitch_self * Time.TimeScale;
                return src.IsPlaying || src.TimeSamples != 0;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }
}
