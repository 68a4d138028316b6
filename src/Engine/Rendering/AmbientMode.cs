namespace Engine;

/// <summary>Where ambient light comes from; the desktop shader treats every mode as a flat colour.</summary>
public enum AmbientMode
{
    Skybox = 0,
    Trilight = 1,
    Flat = 3,
    Custom = 4,
}
