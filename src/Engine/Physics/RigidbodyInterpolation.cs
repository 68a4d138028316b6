namespace Engine;

/// <summary>Smoothing of a body's drawn pose between physics steps (a rendering hint; the simulation ignores it).</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
    Extrapolate,
}
