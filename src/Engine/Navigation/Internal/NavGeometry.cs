using System.Numerics;

namespace Engine.Navigation;

/// <summary>Polygon tests on the ground plane (x, z) used by the mesh, its queries and the funnel.</summary>
internal static class NavGeometry
{
    /// <summary>Twice the signed area of a-b-c on the ground plane; positive when c is left of a→b.</summary>
    public static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    /// <summary>Signed area on the ground plane; positive for counter-clockwise seen from above.</summary>
    public static float SignedArea(Vector3[] poly)
    {
        float a = 0f;
        for (int i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            a += p.X * q.Z - q.X * p.Z;
        }
        return a * 0.5f;
    }

    public static bool ContainsXZ(NavPoly poly, Vector3 p, float tolerance = 1e-4f)
    {
        if (p.X < poly.Min.X - tolerance || p.X > poly.Max.X + tolerance || p.Z < poly.Min.Z - tolerance || p.Z > poly.Max.Z + tolerance) return false;
        var v = poly.Vertices;
        for (int i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % v.Length];
            float len = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
            if (Cross(a, b, p) < -tolerance * len) return false;
        }
        return true;
    }

    /// <summary>The point of a polygon nearest to <paramref name="p"/> (on its plane inside, on its rim outside).</summary>
    public static Vector3 ClosestPoint(NavPoly poly, Vector3 p)
    {
        if (ContainsXZ(poly, p, 0f)) return new Vector3(p.X, poly.HeightAt(p.X, p.Z), p.Z);
        var v = poly.Vertices;
        var best = v[0];
        float bestD = float.MaxValue;
        for (int i = 0; i < v.Length; i++)
        {
            var q = Engine.Geometry.ClosestPointOnSegment(p, v[i], v[(i + 1) % v.Length], out _);
            float d = (q - p).LengthSquared();
            if (d < bestD)
            {
                bestD = d;
                best = q;
            }
        }
        return best;
    }

    public static float DistanceXZ(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
