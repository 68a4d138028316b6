using Engine;

namespace Vantor.Audio
{
    /// <summary>The sound core's way to a clip: one name may have a recording per language.</summary>
    public static class LanguageAudio
    {
        /// <summary>The clip for <paramref name="name"/>; the current language's recording comes first whatever the flag says.</summary>
        public static AudioClip GetSoundByName(string name, bool multilanguage) => LocalizationManager.GetSound(name);
    }
}
