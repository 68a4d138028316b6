using System.Numerics;

namespace Engine;

/// <summary>A symmetric-friendly 3x3 matrix for inertia tensors (rows R0..R2).</summary>
internal struct Mat3
{
    public Vector3 R0, R1, R2;

    public Mat3(Vector3 r0, Vector3 r1, Vector3 r2)
    {
        R0 = r0;
        R1 = r1;
        R2 = r2;
    }

    public static Mat3 Zero => default;

    public static Mat3 Diagonal(Vector3 d) => new(new Vector3(d.X, 0, 0), new Vector3(0, d.Y, 0), new Vector3(0, 0, d.Z));

    public static Mat3 FromQuaternion(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // System.Numerics uses row vectors: v' = v * M, so the column-vector matrix is the transpose.
        return new Mat3(new Vector3(m.M11, m.M21, m.M31), new Vector3(m.M12, m.M22, m.M32), new Vector3(m.M13, m.M23, m.M33));
    }

    public readonly Vector3 Mul(Vector3 v) => new(Vector3.Dot(R0, v), Vector3.Dot(R1, v), Vector3.Dot(R2, v));

    public readonly Mat3 Transposed() => new(new Vector3(R0.X, R1.X, R2.X), new Vector3(R0.Y, R1.Y, R2.Y), new Vector3(R0.Z, R1.Z, R2.Z));

    public static Mat3 operator *(in Mat3 a, in Mat3 b)
    {
        var bt = b.Transposed();
        return new Mat3(
            new Vector3(Vector3.Dot(a.R0, bt.R0), Vector3.Dot(a.R0, bt.R1), Vector3.Dot(a.R0, bt.R2)),
            new Vector3(Vector3.Dot(a.R1, bt.R0), Vector3.Dot(a.R1, bt.R1), Vector3.Dot(a.R1, bt.R2)),
            new Vector3(Vector3.Dot(a.R2, bt.R0), Vector3.Dot(a.R2, bt.R1), Vector3.Dot(a.R2, bt.R2)));
    }

    public static Mat3 operator +(in Mat3 a, in Mat3 b) => new(a.R0 + b.R0, a.R1 + b.R1, a.R2 + b.R2);

    public static Mat3 operator *(in Mat3 a, float s) => new(a.R0 * s, a.R1 * s, a.R2 * s);

    /// <summary>Rotates a tensor given in a local frame into the frame whose rotation is <paramref name="r"/>.</summary>
    public static Mat3 Rotate(in Mat3 local, in Mat3 r) => r * local * r.Transposed();

    /// <summary>Scales rows and columns: diag(f) * M * diag(f); used to lock rotation axes.</summary>
    public readonly Mat3 Masked(Vector3 f)
        => new(R0 * f * f.X, R1 * f * f.Y, R2 * f * f.Z);

    public readonly Mat3 Inverted()
    {
        float a = R0.X, b = R0.Y, c = R0.Z, d = R1.X, e = R1.Y, f = R1.Z, g = R2.X, h = R2.Y, i = R2.Z;
        float A = e * i - f * h, B = -(d * i - f * g), C = d * h - e * g;
        float det = a * A + b * B + c * C;
        if (MathF.Abs(det) < 1e-20f) return Zero;
        float inv = 1f / det;
        return new Mat3(
            new Vector3(A, -(b * i - c * h), b * f - c * e) * inv,
            new Vector3(B, a * i - c * g, -(a * f - c * d)) * inv,
            new Vector3(C, -(a * h - b * g), a * e - b * d) * inv);
    }

    /// <summary>The tensor of a point mass at offset <paramref name="d"/> (parallel-axis term).</summary>
    public static Mat3 PointMass(Vector3 d, float mass)
    {
        float dd = d.LengthSquared();
        return new Mat3(
            new Vector3(dd - d.X * d.X, -d.X * d.Y, -d.X * d.Z),
            new Vector3(-d.Y * d.X, dd - d.Y * d.Y, -d.Y * d.Z),
            new Vector3(-d.Z * d.X, -d.Z * d.Y, dd - d.Z * d.Z)) * mass;
    }
}
