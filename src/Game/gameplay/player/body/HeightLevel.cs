namespace Game.Gameplay.Player;

/// <summary>How tall a body stands, from the slots it has filled.</summary>
public enum HeightLevel : byte
{
    /// <summary>No arm, no leg and no body part.</summary>
    Head = 0,
    /// <summary>An arm, no leg.</summary>
    Arm = 1,
    /// <summary>Only the body slot.</summary>
    Body = 2,
    /// <summary>At least one leg.</summary>
    FullWithLeg = 3,
}
