namespace Game.Core;

/// <summary>The HUD boosters granted for rewarded advertisements.</summary>
public enum RewardedId : byte
{
    MoveSpeed = 0,
    JumpForce = 1,
    Hint = 2,
    Shield = 3,
}
