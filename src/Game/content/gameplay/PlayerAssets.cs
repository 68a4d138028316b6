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

    public static void Register()
    {
        Resources.Register(InputDataPath, () => new InputData { Name = "InputData" });
        Collection(PhaseOneEffects);
        Collection(PhaseTwoEffects);
        Collection(BabyPhaseEffects);
        Resources.Register(FallDeathChannelPath, () => new VoidEventChannel { Name = "PlayerDeathByFallingEvent" });
        Resources.Register(FailCountPath, () => new IntVariable { Name = "FailCountVariable" });
    }

    private static void Collection(string path)
        => Resources.Register(path, () => new GameEffectCollection { Name = path[(path.LastIndexOf('/') + 1)..] });
}
