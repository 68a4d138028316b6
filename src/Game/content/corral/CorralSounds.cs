using Engine;
using Game.Scripts.Objects;
using Game.Scripts.Sounds;
using Vantor;

namespace Game.Content;

/// <summary>
/// Every sound the corral world plays by name, synthesised: its effects, each creature's phrase and the four
/// tracks of its music, kept with the sounds every language shares.
/// </summary>
public static class CorralSounds
{
    public const string CashRegister = "SFX_cashRegister";
    public const string Appear = "SFX_appear";
    public const string ShopClickOpen = "SFX_shop_click_open";
    public const string CloseWindow = "SFX_close_window";
    public const string GravityChange = "SFX_gravity_change";

    private const int R = MusicSynth.Rest;

    // One short tune per track: lullaby-like, slow, each in its own key.
    private static readonly (int Bpm, float Root, int[] Lead, int[] Bass)[] Tunes =
    {
        (84, 261.63f, new[] { 0, 4, 7, 12, 7, 4, 0, R, 2, 5, 9, 5, 2, R, 0, R }, new[] { 0, 5, 7, 0 }),
        (76, 220f, new[] { 7, 4, 0, 4, 7, R, 9, 7, 5, 2, 5, 9, 7, R, 4, R }, new[] { 0, 3, 5, 0 }),
        (92, 293.66f, new[] { 0, 2, 4, 7, 9, 7, 4, 2, 0, R, 4, 7, 12, 7, 4, R }, new[] { 0, 0, 5, 7 }),
        (88, 246.94f, new[] { 4, R, 4, 7, 9, R, 7, 4, 2, R, 2, 4, 0, R, R, R }, new[] { 0, 5, 0, 7 }),
    };

    public static void Register()
    {
        Sound(CashRegister, () => AudioSynth.Tone(CashRegister, 1320f, 0.18f, 0.4f, AudioWaveform.Square, endHz: 1980f));
        Sound(Appear, () => AudioSynth.Tone(Appear, 440f, 0.35f, 0.4f, AudioWaveform.Triangle, endHz: 880f));
        Sound(ShopClickOpen, () => AudioSynth.Tone(ShopClickOpen, 990f, 0.08f, 0.4f, AudioWaveform.Square, endHz: 1320f));
        Sound(CloseWindow, () => AudioSynth.Tone(CloseWindow, 660f, 0.12f, 0.4f, AudioWaveform.Triangle, endHz: 330f));
        Sound(GravityChange, () => AudioSynth.Tone(GravityChange, 180f, 0.5f, 0.35f, AudioWaveform.Saw, endHz: 520f));
        int seed = 1;
        foreach (var model in Enum.GetValues<ZubbinModels>())
        {
            if (model == ZubbinModels.None) continue;
            string phrase = PhraseOf(model);
            float hz = 300f + 40f * (int)model;
            int s = seed++;
            Sound(phrase, () => AudioSynth.Tone(phrase, hz, 0.6f, 0.35f, AudioWaveform.Triangle, endHz: hz * 1.5f, seed: s));
        }
        for (int i = 0; i < Tunes.Length; i++)
        {
            var tune = Tunes[i];
            string name = BgMusicScene.DefaultTracks[i];
            Sound(name, () => AudioClip.Create(name, MusicSynth.Render(tune.Bpm, tune.Root, tune.Lead, tune.Bass), 1, AudioSynth.SampleRate));
        }
    }

    /// <summary>The name of a creature's phrase, as its audio table lists it.</summary>
    public static string PhraseOf(ZubbinModels model) => "zubbin_" + model.ToString().ToLowerInvariant();

    private static void Sound(string name, Func<ConfigAsset> make)
        => Resources.Register(LocalizationManager.non_language_sounds_folder + name.ToLowerInvariant(), make);
}
