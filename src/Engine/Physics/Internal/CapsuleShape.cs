/*
 * Converts a capsule's local radius, height and axis into world measures, then derives volume and
 * inertia from those. MassProperties goes through Scaled, so mass follows the same scaling and
 * height clamp as the segment.
 */
using System.Numerics;

namespace Engine;

/// <summary>Capsule measurements shared by the capsule collider and the character controller.</summary>
internal static class CapsuleShape
{
    public static Vector3 AxisVector(int direction) => direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;

    /// <summary>World radius and half length of the inner segment after scaling.</summary>
    public static void Scaled(float radius, float height, int direction, Vector3 lossyScale, out float r, out float halfSegment)
    {
        var s = Vector3.Abs(lossyScale);
        float along = Geometry.Comp(s, direction);
        float across = direction == 0 ? MathF.Max(s.Y, s.Z) : direction == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        r = radius * across;
        // The clamp to two radii keeps the segment from going negative: radius 0.5 and height 0.6
        // at scale 1 give h = 1 and halfSegment = 0, a sphere.
        float h = MathF.Max(height * along, 2f * r);
        halfSegment = h * 0.5f - r;
    }

    public static float MassProperties(float radius, float height, int direction, Vector3 lossyScale, out Vector3 inertiaPerMass)
    {
        Scaled(radius, height, direction, lossyScale, out float r, out float half);
        float h = 2f * (half + r);
        float axial = 0.5f * r * r;
        // Inertia treats the capsule as a solid cylinder of full height h, while the returned
        // volume adds a sphere to the inner cylinder.
        float perpendicular = (3f * r * r + h * h) / 12f;
        inertiaPerMass = direction == 0 ? new Vector3(axial, perpendicular, perpendicular)
            : direction == 1 ? new Vector3(perpendicular, axial, perpendicular)
            : new Vector3(perpendicular, perpendicular, axial);
        return MathF.PI * r * r * (2f * half) + 4f / 3f * MathF.PI * r * r * r;
    }
}
