using System.Numerics;

namespace Engine;

/// <summary>Frame-rate independent damping: after <c>dampTime</c> seconds 99% of a gap is closed.</summary>
public static class Damper
{
    private const float Ln100 = 4.60517f;

    /// <summary>The part of <paramref name="gap"/> to close this frame.</summary>
    public static float Damp(float gap, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f || deltaTime < 0f) return gap;
        return gap * (1f - MathF.Exp(-Ln100 * deltaTime / dampTime));
    }

    public static Vector3 Damp(Vector3 gap, Vector3 dampTime, float deltaTime)
        => new(Damp(gap.X, dampTime.X, deltaTime), Damp(gap.Y, dampTime.Y, deltaTime), Damp(gap.Z, dampTime.Z, deltaTime));

    /// <summary>Fraction 0..1 to move this frame for a single damping time (used for rotations).</summary>
    public static float Fraction(float dampTime, float deltaTime) => Damp(1f, dampTime, deltaTime);
}
