namespace Engine;

/// <summary>Where particles start and which way they fly: along the object's up inside a cone, or outwards.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the shape radius, within the shape angle of the object's up.</summary>
    Cone,
    /// <summary>From inside a sphere of the shape radius, outwards in every direction.</summary>
    Sphere,
    /// <summary>As the sphere, upper half only.</summary>
    Hemisphere,
}
