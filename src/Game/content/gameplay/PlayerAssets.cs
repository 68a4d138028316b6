using BrantelFramework;
using Engine;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>The player's shared assets referenced by descriptions: the input data and the game-effect sets of the rounds.</summary>
public static class PlayerAssets
{
    public const string InputDataPath = "Input/InputData";
    public const string PhaseOneEffects = "GameEffects/PhaseOneEffectCollection";
    public const string PhaseTwoEffects = "GameEffects/PhaseTwoEffectCollection";
    public const string BabyPhaseEffects = "GameEffects/BabyPhaseEffectCollection";

    public static void Register()
    {
        Resources.Register(InputDataPath, () => new InputData { Name = "InputData" });
        Collection(PhaseOneEffects);
        Collection(PhaseTwoEffects);
        Collection(BabyPhaseEffects);
    }

    private static void Collection(string path)
        => Resources.Register(path, () => new GameEffectCollection { Name = path[(path.LastIndexOf('/') + 1)..] });
}
