using System.Numerics;

namespace Engine.Characters;

/// <summary>A stick-like character action: a direction with length up to 1.</summary>
public struct Vector2Action
{
    public Vector2 Value;

    public readonly bool Detected => Value.LengthSquared() > 1e-6f;

    public void Reset() => Value = Vector2.Zero;
}
