namespace Game.Gameplay.Player;

/// <summary>The abilities and hand weapons a character can use.</summary>
public enum AbilityType
{
    WaveAbility = 0,
    JumpAbility = 1,
    SpeedAbility = 2,
    HandAbility = 3,
    BatAbility = 4,
    HammerAbility = 5,
    HammerAbility_1 = 6,
}
