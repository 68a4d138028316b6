using System.Numerics;

namespace Engine;

/// <summary>One finger on the screen this frame (pixels, origin bottom-left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount = 1)
{
    public Vector2 RawPosition => Position;
}
