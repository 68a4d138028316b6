namespace Engine.Characters;

/// <summary>Gravity and jumping of a character.</summary>
public sealed class VerticalMovementParameters
{
    /// <summary>Downward acceleration while not grounded (a positive magnitude), units per second squared.</summary>
    public float Gravity { get; set; } = 20f;

    /// <summary>Upward speed a jump starts with.</summary>
    public float JumpSpeed { get; set; } = 10f;

    /// <summary>Extra jumps allowed in the air before landing again.</summary>
    public int AvailableNotGroundedJumps { get; set; }

    /// <summary>Fastest fall, units per second.</summary>
    public float MaxFallSpeed { get; set; } = 50f;
}
