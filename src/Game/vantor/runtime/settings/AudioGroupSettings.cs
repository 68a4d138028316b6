namespace Vantor
{
    /// <summary>Tuning of one sound group of the audio core, addressed by its index.</summary>
    [Serializable]
    public struct AudioGroupSettings
    {
        public const int FX = 0;
        public const int VOICE = 1;
        public const int MUSIC = 2;

        public bool isMusicLike;
        public bool isSoloGroup;
        public float volume_multiplier;

        public AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
        {
            this.isMusicLike = isMusicLike;
            this.isSoloGroup = isSoloGroup;
            this.volume_multiplier = volume_multiplier;
        }
    }
}
