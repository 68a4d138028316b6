using BrantelFramework;
using Engine;
using Game.Core;
using Game.Cosmetics;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The boosters behind the HUD's booster buttons and what each switches on the player: move speed and jump
/// speed through modifiers on the player's counters, protection through the shield flag, and each one's
/// started and ended channels for the player's booster effects. The HUD service keeps their time, so they
/// have no timer of their own and are applied as Passive. The hint booster switches the player's hint line
/// through its two channels.
/// </summary>
public static class BoosterAssets
{
    public const string Folder = "StaticData/Boosters";
    public const string EffectTypesFolder = "Identifiers/EffectTypes";
    public const string MoveSpeedBooster = "MoveSpeedBooster";
    public const string JumpBooster = "JumpBooster";
    public const string ShieldBooster = "ShieldBooster";
    public const string HintBooster = "HintBooster";

    /// <summary>Walking speed while the move-speed booster runs, as a multiple of the normal speed.</summary>
    public const float SpeedMultiplier = 2f;

    /// <summary>Jump speed while the jump booster runs; the jump rises the square of this times as high.</summary>
    public const float JumpMultiplier = 1.5f;

    // Fixed identities, so the same modifier is found again to be removed whatever loaded it.
    private const string SpeedModifierGuid = "5d1f7a0e-3b8c-4f26-9a51-0c7e2b94d6a1";
    private const string JumpModifierGuid = "a83c26f4-91d7-4e0b-b5f2-6e4d08c1a937";

    public static void Register()
    {
        foreach (var name in new[] { nameof(EffectTypeIdentifierMap.Passive), nameof(EffectTypeIdentifierMap.Temporary) })
            Resources.Register(EffectTypesFolder + "/" + name, () => new EffectTypeIdentifier { Name = name });
        Resources.Register(Folder + "/" + MoveSpeedBooster, () => Counted(MoveSpeedBooster, PlayerBoostAssets.SpeedCounterPath, SpeedModifierGuid, SpeedMultiplier,
            RewardBoosterAssets.MoveSpeedBoostOn, PlayerBoostAssets.SpeedStarted, PlayerBoostAssets.SpeedEnded));
        Resources.Register(Folder + "/" + JumpBooster, () => Counted(JumpBooster, PlayerBoostAssets.JumpCounterPath, JumpModifierGuid, JumpMultiplier,
            RewardBoosterAssets.JumpBoostOn, PlayerBoostAssets.JumpStarted, PlayerBoostAssets.JumpEnded));
        Resources.Register(Folder + "/" + ShieldBooster, () => Build(ShieldBooster,
            new ScriptableAction[] { SetFlag(ShieldBooster, RewardBoosterAssets.ShieldBoosterOn, true), Raise(PlayerBoostAssets.ShieldStarted) },
            new ScriptableAction[] { SetFlag(ShieldBooster, RewardBoosterAssets.ShieldBoosterOn, false), Raise(PlayerBoostAssets.ShieldEnded) }));
        Resources.Register(Folder + "/" + HintBooster, () => Build(HintBooster,
            new ScriptableAction[] { SetFlag(HintBooster, RewardBoosterAssets.HintBoosterOn, true), Raise(HintAssets.HintActivated) },
            new ScriptableAction[] { SetFlag(HintBooster, RewardBoosterAssets.HintBoosterOn, false), Raise(HintAssets.HintDisabled) }));
    }

    public static Booster Load(string name) => Resources.Load<Booster>(Folder + "/" + name);

    public static EffectTypeIdentifier EffectType(string name) => Resources.Load<EffectTypeIdentifier>(EffectTypesFolder + "/" + name);

    private static Booster Counted(string name, string counterPath, string guid, float multiplier, string flag, string started, string ended)
    {
        var counter = Resources.Load<FloatModifiableCounter>(counterPath);
        var modifier = Multiplier(name, guid, multiplier);
        return Build(name,
            new ScriptableAction[] { Modify(name + "Add", counter, modifier, true), SetFlag(name, flag, true), Raise(started) },
            new ScriptableAction[] { Modify(name + "Remove", counter, modifier, false), SetFlag(name, flag, false), Raise(ended) });
    }

    // Initialised as it loads: a booster that is not initialised ignores every application.
    private static Booster Build(string name, ScriptableAction[] start, ScriptableAction[] end)
    {
        var booster = new Booster { Name = name };
        booster.onBoosterStartActions.AddRange(start);
        booster.onBoosterEndActions.AddRange(end);
        booster.Init();
        return booster;
    }

    /// <summary>The modifier a booster multiplies its counter by while it runs.</summary>
    internal static FloatModifierContainer Multiplier(string name, string guid, float multiplier)
    {
        var modifier = ConfigAsset.Create<FloatModifierContainer>(name + "Modifier");
        modifier.value = multiplier;
        modifier.calculationType = ModifierCalculationType.Multiply;
        modifier.modifierType = ModifierValueType.Value;
        modifier.guid = guid;
        return modifier;
    }

    internal static SetFloatModifierAction Modify(string name, FloatModifiableCounter counter, FloatModifierContainer modifier, bool add)
    {
        var action = ConfigAsset.Create<SetFloatModifierAction>(name);
        action.targetModifiable = counter;
        action.value = modifier;
        action.add = add;
        return action;
    }

    private static SetBoolVariableValue SetFlag(string name, string flag, bool value)
    {
        var action = ConfigAsset.Create<SetBoolVariableValue>(name + (value ? "On" : "Off"));
        action.variable = LoadVariable<BoolVariable>(flag);
        action.value = value;
        return action;
    }

    private static InvokeEventAction Raise(string channel)
    {
        var action = ConfigAsset.Create<InvokeEventAction>("Raise" + channel);
        action.channel = LoadChannel<VoidEventChannel>(channel);
        return action;
    }
}
