using System.Numerics;

namespace Engine.Navigation;

/// <summary>A convex walkable polygon, counter-clockwise seen from above, with its links to neighbours.</summary>
internal sealed class NavPoly
{
    public NavPoly(Vector3[] vertices)
    {
        Vertices = vertices;
        var c = Vector3.Zero;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            c += v;
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Center = c / vertices.Length;
        Min = min;
        Max = max;
        var n = Vector3.Zero;
        for (int i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % vertices.Length];
            // Newell's method; counter-clockwise from above gives an upward normal in this handedness.
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        Normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        if (Normal.Y < 0f) Normal = -Normal;
    }

    public Vector3[] Vertices { get; }

    public Vector3 Center { get; }

    public Vector3 Normal { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public List<NavPortal> Portals { get; } = new();

    /// <summary>Height of the polygon's plane at (x, z).</summary>
    public float HeightAt(float x, float z)
    {
        var n = Normal;
        if (MathF.Abs(n.Y) < 1e-4f) return Center.Y;
        return Center.Y - (n.X * (x - Center.X) + n.Z * (z - Center.Z)) / n.Y;
    }
}
