namespace Vantor.Audio
{
    /// <summary>Group addressing for play builders by the game's group names.</summary>
    public static class AudioHandlerExtensions
    {
        public static AudioHandler Group(this AudioHandler handler, StreamGroup group) => handler.Group((int)group);

        public static AudioHandler SetGroup(this AudioHandler handler, StreamGroup group) => handler.Group((int)group);

        public static AudioStreamContainer Container(this StreamGroup group) => AudioController.Container(group);
    }
}
