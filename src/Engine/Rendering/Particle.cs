using System.Numerics;

namespace Engine;

/// <summary>One live particle; positions are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    /// <summary>Size and colour after the over-lifetime curves of this frame.</summary>
    public float Size;
    public Color Color;

    public float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
