using BrantelFramework;
using Engine;
using Game.Core;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The four HUD boosters and the flags they switch. Each booster only sets its flag; what the flag does
/// (speed, jump height, protection, the hint arrow) belongs to the features that read it.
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
            Booster(RewardedId.MoveSpeed, MoveSpeedBoostOn, duration: 30f),
            Booster(RewardedId.JumpForce, JumpBoostOn, duration: 30f),
            Booster(RewardedId.Hint, HintBoosterOn, duration: 15f),
            Booster(RewardedId.Shield, ShieldBoosterOn, duration: 20f),
        },
    };

    // The cooldown equals the duration, so the button's progress runs exactly once around while the booster is on.
    private static RewardedBoosterData Booster(RewardedId id, string flag, float duration) => new()
    {
        Id = id,
        CoolDown = duration,
        Duration = duration,
        EnableActions = new ScriptableAction[] { SetFlag(id + "On", flag, true) },
        DisableActions = new ScriptableAction[] { SetFlag(id + "Off", flag, false) },
    };

    private static SetBoolVariableValue SetFlag(string name, string flag, bool value)
    {
        var action = ConfigAsset.Create<SetBoolVariableValue>("Set" + name);
        action.variable = LoadVariable<BoolVariable>(flag);
        action.value = value;
        return action;
    }

    private static void Flag<T>(string name) where T : BoolVariable, new()
        => Resources.Register(VariablesFolder + "/" + name, () => new T { Name = name, _defaultValue = false });
}
