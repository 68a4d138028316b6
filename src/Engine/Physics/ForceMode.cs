namespace Engine;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> treats its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, scaled by mass and the step.</summary>
    Force,
    /// <summary>A continuous acceleration, scaled by the step but not by mass.</summary>
    Acceleration,
    /// <summary>An instant change of momentum, scaled by mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity.</summary>
    VelocityChange,
}
