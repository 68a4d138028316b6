using Engine;

namespace Vantor
{
    /// <summary>
    /// The one writer of the time scale and the audio listener's pause for pausing. Each pause switch of
    /// the game (the maker's static switch, the game's pause service, the framework's pause manager) holds
    /// the game paused under its own key and lets go when its own reasons are gone; time runs again, and the
    /// listener is un-paused, only once no switch holds. The listener stays paused while any holder asked
    /// for it, so a silent pause of one switch cannot un-mute another's. A hold may name the paused flag
    /// its switch reports to; switches sharing a flag keep it set until the last of them lets go.
    /// One set per engine world.
    /// </summary>
    public sealed class PauseHolds
    {
        // A plain array, not a list: the list's code for a struct of ours cannot be compiled ahead, so the
        // first hold of a run (the first ad break) would compile it on the game's thread.
        Hold[] holds = new Hold[4];
        int count;

        struct Hold
        {
            public object Owner;
            public bool PauseAudio;
            public object Flag;
        }

        PauseHolds()
        {
        }

        public static PauseHolds Current => EngineWorld.Current.GetSystem(static _ => new PauseHolds());

        /// <summary>Whether any switch holds the game paused.</summary>
        public bool IsPaused => count > 0;

        public int Count => count;

        public bool IsHeldBy(object owner) => IndexOf(owner) >= 0;

        /// <summary>
        /// Holds the game paused for <paramref name="owner"/> (again: its audio wish is replaced);
        /// <paramref name="flag"/> names the paused flag the owner reports to, if any.
        /// </summary>
        public void Pause(object owner, bool pauseAudio, object flag = null)
        {
            if (owner == null) throw new ArgumentNullException(nameof(owner));
            var hold = new Hold { Owner = owner, PauseAudio = pauseAudio, Flag = flag };
            int i = IndexOf(owner);
            if (i >= 0)
            {
                holds[i] = hold;
            }
            else
            {
                if (count == holds.Length)
                {
                    var grown = new Hold[count * 2];
                    Array.Copy(holds, grown, count);
                    holds = grown;
                }
                holds[count++] = hold;
            }
            Apply();
        }

        /// <summary>Whether a holder other than <paramref name="owner"/> reports to the same paused flag.</summary>
        public bool IsFlagHeldByOthers(object owner, object flag)
        {
            if (flag == null) return false;
            for (int i = 0; i < count; i++)
                if (!ReferenceEquals(holds[i].Owner, owner) && ReferenceEquals(holds[i].Flag, flag)) return true;
            return false;
        }

        /// <summary>Lets go of <paramref name="owner"/>'s hold; nothing when it holds none.</summary>
        public void Release(object owner)
        {
            int i = IndexOf(owner);
            if (i < 0) return;
            count--;
            Array.Copy(holds, i + 1, holds, i, count - i);
            holds[count] = default;
            Apply();
        }

        void Apply()
        {
            bool audio = false;
            for (int i = 0; i < count; i++) audio |= holds[i].PauseAudio;
            AudioListener.Pause = audio;
            Time.TimeScale = count > 0 ? 0f : 1f;
        }

        int IndexOf(object owner)
        {
            for (int i = 0; i < count; i++)
                if (ReferenceEquals(holds[i].Owner, owner)) return i;
            return -1;
        }
    }
}
