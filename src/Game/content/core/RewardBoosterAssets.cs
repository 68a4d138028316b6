using BrantelFramework;
using Engine;
using Game.Core;
using Game.Cosmetics;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The four HUD boosters and the flags their boosters switch. A HUD booster keeps the time and applies its
/// booster of the rewards while it runs; what that booster changes on the player is the booster's own data.
/// </summary>
public static class RewardBoosterAssets
{
    public const string MoveSpeedBoostOn = "IsMoveSpeedBoostOnVariable";
    public const string JumpBoostOn = "IsJumpBoostOnVariable";
    public const string ShieldBoosterOn = "IsShieldBoosterOnVariable";
    public const string HintBoosterOn = "IsHintBoosterOnVariable";

    public static void Register()
    {
        Flag<IsMoveSpeedBoostOnVariable>(MoveSpeedBoostOn);
        Flag<IsJumpBoostOnVariable>(JumpBoostOn);
        Flag<BoolVariable>(ShieldBoosterOn);
        Flag<BoolVariable>(HintBoosterOn);
        Resources.Register(RewardBoostersStaticData.Path, Build);
    }

    private static ConfigAsset Build() => new RewardBoostersStaticData
    {
        Name = "RewardBoosters",
        Boosters =
        {
            Booster(RewardedId.MoveSpeed, BoosterAssets.MoveSpeedBooster, duration: 30f),
            Booster(RewardedId.JumpForce, BoosterAssets.JumpBooster, duration: 30f),
            Booster(RewardedId.Hint, BoosterAssets.HintBooster, duration: 15f),
            Booster(RewardedId.Shield, BoosterAssets.ShieldBooster, duration: 20f),
        },
    };

    // The cooldown equals the duration, so the button's progress runs exactly once around while the booster is on.
    // Passive: the booster lasts until this HUD booster's time is up and cancels it.
    private static RewardedBoosterData Booster(RewardedId id, string booster, float duration) => new()
    {
        Id = id,
        CoolDown = duration,
        Duration = duration,
        EnableActions = new ScriptableAction[] { Apply(id, booster) },
        DisableActions = new ScriptableAction[] { Cancel(id, booster) },
    };

    private static ApplyBoosterAction Apply(RewardedId id, string booster)
    {
        var action = ConfigAsset.Create<ApplyBoosterAction>("Apply" + id + "Booster");
        action.booster = BoosterAssets.Load(booster);
        action.effectType = BoosterAssets.EffectType(nameof(EffectTypeIdentifierMap.Passive));
        return action;
    }

    private static CancelBoosterAction Cancel(RewardedId id, string booster)
    {
        var action = ConfigAsset.Create<CancelBoosterAction>("Cancel" + id + "Booster");
        action.booster = BoosterAssets.Load(booster);
        return action;
    }

    private static void Flag<T>(string name) where T : BoolVariable, new()
        => Resources.Register(VariablesFolder + "/" + name, () => new T { Name = name, _defaultValue = false });
}
