namespace Vantor
{
    /// <summary>Why a pause switch holds the game: focus lost, the hosting platform's pause, or game code.</summary>
    public enum PauseReason
    {
        Manual,
        Focus,
        WebPlatform,
    }

    /// <summary>
    /// The reasons one pause switch currently holds, and whether it is paused. A switch pauses when the first
    /// reason arrives and resumes only when the last one lets go; a release while not paused changes nothing.
    /// </summary>
    public sealed class PauseReasons
    {
        private readonly bool[] held = new bool[3];

        public bool IsPaused { get; private set; }

        public bool Holds(PauseReason reason) => held[(int)reason];

        /// <summary>Records the reason; true when this starts the pause (the caller then makes it).</summary>
        public bool Hold(PauseReason reason)
        {
            held[(int)reason] = true;
            return !IsPaused;
        }

        /// <summary>Lets go of the reason; true when no reason is left (the caller then resumes).</summary>
        public bool Release(PauseReason reason)
        {
            if (!IsPaused) return false;
            held[(int)reason] = false;
            return !held[0] && !held[1] && !held[2];
        }

        public void SetPaused(bool paused) => IsPaused = paused;
    }
}
