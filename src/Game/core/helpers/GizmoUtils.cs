using System.Numerics;

namespace Game.Core;

/// <summary>Debug drawing geometry for editing tools.</summary>
public static class GizmoUtils
{
    /// <summary>
    /// The five segments of an arrow: the shaft from <paramref name="start"/>, then four head lines from its
    /// end, half a head size to each side of a point one head size back along the shaft. Written into
    /// <paramref name="lines"/>, which must hold five entries.
    /// </summary>
    public static void GetArrowLines(Vector3 start, Vector3 direction, float length, float headSize, Span<(Vector3 From, Vector3 To)> lines)
    {
        var n = NormalizedOrZero(direction);
        var end = start + n * length;
        lines[0] = (start, end);

        var side = NormalizedOrZero(Vector3.Cross(direction, Vector3.UnitY));
        if (side.LengthSquared() < 1e-10f)
            side = NormalizedOrZero(Vector3.Cross(direction, Vector3.UnitZ));
        var up2 = NormalizedOrZero(Vector3.Cross(side, direction));

        var back = end - n * headSize;
        lines[1] = (end, back + up2 * headSize * 0.5f);
        lines[2] = (end, back - up2 * headSize * 0.5f);
        lines[3] = (end, back + side * headSize * 0.5f);
        lines[4] = (end, back - side * headSize * 0.5f);
    }

    private static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }
}
