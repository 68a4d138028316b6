namespace Vantor.Audio
{
    /// <summary>Questions about a sound group's settings.</summary>
    public static class Common
    {
        public static bool IsMusicLikeGroup(StreamGroup group) => AudioController.Container(group).IsMusicLike();

        /// <summary>The music switch for a music-like group, the effects switch for any other.</summary>
        public static bool IsGroupSettingsMuted(StreamGroup group)
            => AudioController.Container(IsMusicLikeGroup(group) ? StreamGroup.MUSIC : StreamGroup.FX).IsMuted();

        public static float GetGroupVolume(StreamGroup group) => AudioController.Container(group).Volume;

        public static bool IsSoloGroup(StreamGroup group) => AudioController.Container(group).Solo;
    }
}
