using BrantelFramework;
using Engine;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The player's movement tuning and what switches it: the move and jump speeds behind their modifiable
/// counters (boosters add modifiers to them), the six booster channels the player's boosts listen to, and
/// the pointer's show and hide channels with the holder of pointer requests.
/// </summary>
public static class PlayerBoostAssets
{
    public const string MoveSpeed = "PlayerMoveSpeedVariable";
    public const string JumpSpeed = "PlayerJumpSpeedVariable";
    public const string SpeedCounterPath = "Framework/Counters/PlayerSpeedCounter";
    public const string JumpCounterPath = "Framework/Counters/PlayerJumpCounter";
    public const string CursorRequestHolderPath = "Framework/CursorRequestHolder";

    public const string SpeedStarted = "SpeedRewardedStarted";
    public const string SpeedEnded = "SpeedRewardedEnded";
    public const string JumpStarted = "JumpRewardedStarted";
    public const string JumpEnded = "JumpRewardedEnded";
    public const string ShieldStarted = "ShieldRewardedStarted";
    public const string ShieldEnded = "ShieldRewardedEnded";
    public const string ShowCursor = "ShowCursorEvent";
    public const string HideCursor = "HideCursorEvent";

    /// <summary>Walking speed in units per second and the jump's starting speed; a jump rises about 1.6 units.</summary>
    public const float BaseMoveSpeed = 6f;
    public const float BaseJumpSpeed = 8f;

    public static void Register()
    {
        Variable<PlayerMoveSpeedVariable>(MoveSpeed, BaseMoveSpeed);
        Variable<PlayerJumpSpeedVariable>(JumpSpeed, BaseJumpSpeed);
        Resources.Register(SpeedCounterPath, () => new FloatModifiableCounter { Name = "PlayerSpeedCounter", baseValueVariable = LoadVariable<PlayerMoveSpeedVariable>(MoveSpeed) });
        Resources.Register(JumpCounterPath, () => new FloatModifiableCounter { Name = "PlayerJumpCounter", baseValueVariable = LoadVariable<PlayerJumpSpeedVariable>(JumpSpeed) });
        foreach (var name in new[] { SpeedStarted, SpeedEnded, JumpStarted, JumpEnded, ShieldStarted, ShieldEnded, ShowCursor, HideCursor })
            Resources.Register(ChannelsFolder + "/" + name, () => new VoidEventChannel { Name = name });
        Resources.Register(CursorRequestHolderPath, () => new CursorRequestHolder
        {
            Name = "CursorRequestHolder",
            showCursorEvent = LoadChannel<VoidEventChannel>(ShowCursor),
            hideCursorEvent = LoadChannel<VoidEventChannel>(HideCursor),
        });
    }

    private static void Variable<T>(string name, float value) where T : FloatVariable, new()
        => Resources.Register(VariablesFolder + "/" + name, () => new T { Name = name, _defaultValue = value });
}
