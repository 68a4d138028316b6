/*
 * Set derives the planes from a matrix and Sphere tests against them, so Set must run again
 * whenever the view changes.
 */
using System.Numerics;

namespace Desktop.Rendering;

/// <summary>The six planes of a view-projection (row-vector, GL clip space) for sphere culling.</summary>
internal struct Frustum
{
    private Vector4 _l, _r, _b, _t, _n, _f;

    public void Set(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Clip space keeps -w <= x, which rearranges to a dot product with c4 + c1 being at least
        // zero; the other five follow likewise.
        _l = Norm(c4 + c1); _r = Norm(c4 - c1);
        _b = Norm(c4 + c2); _t = Norm(c4 - c2);
        _n = Norm(c4 + c3); _f = Norm(c4 - c3);
    }

    public readonly bool Sphere(Vector3 c, float radius)
        => D(_l, c) >= -radius && D(_r, c) >= -radius && D(_b, c) >= -radius
        && D(_t, c) >= -radius && D(_n, c) >= -radius && D(_f, c) >= -radius;

    private static float D(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;

    private static Vector4 Norm(Vector4 p)
    {
        // Unit normals make D a true distance, comparable with the radius.
        float len = MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
        return len > 0f ? p / len : p;
    }
}
