using Engine;
using Vantor;

namespace Game.Content;

/// <summary>
/// The sounds the sound engine plays by name, synthesised and kept under the language-independent sounds
/// folder with lower-cased names: the button click, the rating prompt's chime, and the short effects and
/// themes the sound engine's own tests and the dialogs preview play.
/// </summary>
public static class NamedSounds
{
    public const string ButtonClick = "Button - Click";
    public const string RateMeDialogue = "vantor_rateme_dialogue";
    public const string Blip = "Blip";
    public const string Chime = "Chime";
    public const string Theme = "Theme";

    public static void Register()
    {
        Sound(ButtonClick, () => AudioSynth.Tone(ButtonClick, 1800f, 0.06f, 0.45f, AudioWaveform.Square, endHz: 900f));
        Sound(RateMeDialogue, () => AudioSynth.Tone(RateMeDialogue, 660f, 0.4f, 0.4f, AudioWaveform.Triangle, endHz: 990f));
        Sound(Blip, () => AudioSynth.Tone(Blip, 880f, 0.25f, 0.4f, AudioWaveform.Sine));
        Sound(Chime, () => AudioSynth.Tone(Chime, 520f, 0.5f, 0.4f, AudioWaveform.Triangle, endHz: 1040f));
        Sound(Theme, () => AudioSynth.Tone(Theme, 220f, 2f, 0.25f, AudioWaveform.Triangle, endHz: 330f));
    }

    static void Sound(string name, Func<ConfigAsset> make)
        => Resources.Register(LocalizationManager.non_language_sounds_folder + name.ToLowerInvariant(), make);
}
