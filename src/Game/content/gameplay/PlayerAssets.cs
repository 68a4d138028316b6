/*
 * Registers the assets the player's code shares by path: input data, effect collections, the fall
 * and coin channels, a few variables and synthesized sounds. Register is the entry point and also
 * runs GameEffectAssets.Register, so the effects and their terms come with it. Code that uses the
 * same path constant meets at the same registration, which lets separate parts of the player work
 * together without direct references.
 */
using BrantelFramework;
using Engine;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The player's shared assets: the input data and the game-effect sets of the rounds (referenced by
/// descriptions), and the failed channel with its count that the player's fall watch and death share.
/// </summary>
public static class PlayerAssets
{
    public const string InputDataPath = "Input/InputData";
    public const string PhaseOneEffects = "GameEffects/PhaseOneEffectCollection";
    public const string PhaseTwoEffects = "GameEffects/PhaseTwoEffectCollection";
    public const string BabyPhaseEffects = "GameEffects/BabyPhaseEffectCollection";
    public const string FallDeathChannelPath = "Player/PlayerDeathByFallingEvent";
    public const string FailCountPath = "Player/FailCountVariable";
    public const string PlayerTransformPath = "Player/PlayerTransformVariable";
    public const string CurrentElementNamePath = "Player/CurrentElementNameVariable";
    public const string CoinCollectedChannelPath = "Player/OnCoinCollected";
    public const string SpawnSoundPath = "Audio/Player/Spawn";
    public const string FailedSoundPath = "Audio/Player/Failed";
    public const string CollectedSoundPath = "Audio/Player/Collected";
    public const string JumpSoundPath = "Audio/Player/Jump";
    public const string LandSoundPath = "Audio/Player/Land";
    public const string ScreamSoundPath = "Audio/Player/Scream";
    public const string StepSoundPath = "Audio/Player/Step";

    public static void Register()
    {
        Resources.Register(InputDataPath, () => new InputData { Name = "InputData" });
        // The collections below load their effects by path, so the effects are registered first.
        GameEffectAssets.Register();
        // Both phases take the same list but have their own paths, so one can be given other
        // effects without touching the other. The baby phase already has a shorter list, without
        // the grab hook.
        Collection(PhaseOneEffects, GameEffectAssets.EpisodeEffects);
        Collection(PhaseTwoEffects, GameEffectAssets.EpisodeEffects);
        Collection(BabyPhaseEffects, GameEffectAssets.BabyPhaseEffects);
        Resources.Register(FallDeathChannelPath, () => new VoidEventChannel { Name = "PlayerDeathByFallingEvent" });
        Resources.Register(FailCountPath, () => new IntVariable { Name = "FailCountVariable" });
        Resources.Register(PlayerTransformPath, () => new TransformVariable { Name = "PlayerTransformVariable" });
        Resources.Register(CurrentElementNamePath, () => new StringVariable { Name = "CurrentElementNameVariable" });
        Resources.Register(CoinCollectedChannelPath, () => new VoidEventChannel { Name = "OnCoinCollected" });
        // The sounds are generated, not read from files. A tone with endHz slides to that pitch:
        // this one rises an octave from 520 to 1040, while the failed sound falls from 330 to 110.
        // The noise sounds give no end pitch.
        Resources.Register(SpawnSoundPath, () => AudioSynth.Tone("Spawn", 520f, 0.25f, 0.4f, AudioWaveform.Triangle, endHz: 1040f));
        Resources.Register(FailedSoundPath, () => AudioSynth.Tone("Failed", 330f, 0.4f, 0.4f, AudioWaveform.Saw, endHz: 110f));
        Resources.Register(CollectedSoundPath, () => AudioSynth.Tone("Collected", 990f, 0.12f, 0.35f, AudioWaveform.Square, endHz: 1480f));
        Resources.Register(JumpSoundPath, () => AudioSynth.Tone("Jump", 300f, 0.12f, 0.3f, AudioWaveform.Triangle, endHz: 600f));
        Resources.Register(LandSoundPath, () => AudioSynth.Tone("Land", 120f, 0.1f, 0.35f, AudioWaveform.Noise));
        Resources.Register(ScreamSoundPath, () => AudioSynth.Tone("Scream", 880f, 1.5f, 0.3f, AudioWaveform.Saw, endHz: 440f));
        Resources.Register(StepSoundPath, () => AudioSynth.Tone("Step", 90f, 0.06f, 0.25f, AudioWaveform.Noise));
    }

    /// <summary>
    /// The asset's name is whatever follows the last slash, so
    /// "GameEffects/PhaseOneEffectCollection" gives "PhaseOneEffectCollection". A path without a
    /// slash is used whole, because LastIndexOf returns -1 and the slice then starts at 0. The
    /// title is a term that GameEffectAssets translates.
    /// </summary>
    private static void Collection(string path, string[] effects)
        => Resources.Register(path, () => new GameEffectCollection
        {
            Name = path[(path.LastIndexOf('/') + 1)..],
            _effectCollectionTerm = "effect collection",
            _icon = Engine.UI.Sprite.Icon("star"),
            _effects = GameEffectAssets.Load(effects),
        });
}
