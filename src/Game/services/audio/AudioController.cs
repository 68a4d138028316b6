using Engine;
using Vantor.Audio;

namespace Vantor
{
    /// <summary>The game's sound engine: groups FX 0, VOICE 1 and MUSIC 2, as the settings list them.</summary>
    public class AudioController : AudioControllerBase
    {
        public const int FX = AudioGroupSettings.FX;
        public const int VOICE = AudioGroupSettings.VOICE;
        public const int MUSIC = AudioGroupSettings.MUSIC;

        /// <summary>The player's saved master volume and group mutes hold from the first scene, before any sound is asked for.</summary>
        [StartupHook(StartupPhase.AfterSceneLoad)]
        public static void StaticAwake()
        {
            AwakeStatic.Done(typeof(AudioController));
            Init();
        }
    }
}
