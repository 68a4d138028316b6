namespace Engine.Characters;

/// <summary>How fast a character moves across the ground and how quickly it gets there.</summary>
public sealed class PlanarMovementParameters
{
    /// <summary>Top planar speed when walking, units per second.</summary>
    public float BaseSpeedLimit { get; set; } = 6f;

    /// <summary>Top planar speed while the run action is held.</summary>
    public float BoostSpeedLimit { get; set; } = 10f;

    public float StableGroundedAcceleration { get; set; } = 50f;

    public float StableGroundedDeceleration { get; set; } = 40f;

    public float NotGroundedAcceleration { get; set; } = 20f;

    public float NotGroundedDeceleration { get; set; } = 5f;
}
