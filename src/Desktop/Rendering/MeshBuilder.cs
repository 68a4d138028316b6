using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Builds indexed, low-vertex primitive meshes (raylib's own sphere and cylinder repeat every vertex per
/// triangle, which software renderers pay for per vertex).
/// </summary>
internal static unsafe class MeshBuilder
{
    /// <summary>A 1 × 1 quad in the XY plane whose front faces -Z.</summary>
    public static Raylib_cs.Mesh Quad()
    {
        var pos = new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f) };
        var uv = new[] { new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f) };
        var n = new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ };
        // Wound clockwise as seen from the front, like the other primitives (see SceneRenderer).
        return Upload(pos, uv, n, new ushort[] { 0, 2, 1, 0, 3, 2 });
    }

    /// <summary>A capsule along Y: total <paramref name="height"/>, hemispheres of <paramref name="radius"/>.</summary>
    public static Raylib_cs.Mesh Capsule(float radius, float height, int slices, int ringsPerCap)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        var pos = new List<Vector3>();
        var uv = new List<Vector2>();
        var nrm = new List<Vector3>();
        int rings = ringsPerCap * 2 + 1;
        for (int r = 0; r <= rings; r++)
        {
            // Top cap rings, then one duplicated equator ring for the straight part, then the bottom cap.
            float phi;
            float yOff;
            if (r <= ringsPerCap) { phi = MathF.PI * 0.5f * r / ringsPerCap; yOff = half; }
            else { phi = MathF.PI * 0.5f * (1f + (float)(r - ringsPerCap - 1) / ringsPerCap); yOff = -half; }
            float y = MathF.Cos(phi);
            float s = MathF.Sin(phi);
            for (int i = 0; i <= slices; i++)
            {
                float a = MathF.PI * 2f * i / slices;
                var n = new Vector3(MathF.Cos(a) * s, y, MathF.Sin(a) * s);
                nrm.Add(n);
                pos.Add(n * radius + new Vector3(0f, yOff, 0f));
                uv.Add(new Vector2((float)i / slices, (float)r / rings));
            }
        }
        var idx = new List<ushort>();
        int stride = slices + 1;
        for (int r = 0; r < rings; r++)
        for (int i = 0; i < slices; i++)
        {
            int a = r * stride + i, b = a + 1, c = a + stride, d = c + 1;
            idx.Add((ushort)a); idx.Add((ushort)b); idx.Add((ushort)c);
            idx.Add((ushort)b); idx.Add((ushort)d); idx.Add((ushort)c);
        }
        return Upload(pos.ToArray(), uv.ToArray(), nrm.ToArray(), idx.ToArray());
    }

    /// <summary>An indexed sphere of <paramref name="radius"/> (a capsule with no straight part).</summary>
    public static Raylib_cs.Mesh Sphere(float radius, int slices, int ringsPerHalf) => Capsule(radius, radius * 2f, slices, ringsPerHalf);

    /// <summary>An indexed cylinder along Y with flat caps, centred on the origin.</summary>
    public static Raylib_cs.Mesh Cylinder(float radius, float height, int slices)
    {
        float h = height * 0.5f;
        var pos = new List<Vector3>();
        var uv = new List<Vector2>();
        var nrm = new List<Vector3>();
        var idx = new List<ushort>();
        for (int ring = 0; ring < 2; ring++)
        for (int i = 0; i <= slices; i++)
        {
            float a = MathF.PI * 2f * i / slices;
            var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            pos.Add(n * radius + new Vector3(0f, ring == 0 ? h : -h, 0f));
            nrm.Add(n);
            uv.Add(new Vector2((float)i / slices, ring));
        }
        int stride = slices + 1;
        for (int i = 0; i < slices; i++)
        {
            int a = i, b = i + 1, c = i + stride, d = c + 1;
            idx.Add((ushort)a); idx.Add((ushort)b); idx.Add((ushort)c);
            idx.Add((ushort)b); idx.Add((ushort)d); idx.Add((ushort)c);
        }
        foreach (float y in new[] { h, -h })
        {
            var n = new Vector3(0f, MathF.Sign(y), 0f);
            int centre = pos.Count;
            pos.Add(new Vector3(0f, y, 0f)); nrm.Add(n); uv.Add(new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= slices; i++)
            {
                float a = MathF.PI * 2f * i / slices;
                pos.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius)); nrm.Add(n);
                uv.Add(new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            }
            for (int i = 0; i < slices; i++)
            {
                int p0 = centre + 1 + i, p1 = p0 + 1;
                // Clockwise seen from outside: the top cap runs against the angle, the bottom with it.
                if (y > 0f) { idx.Add((ushort)centre); idx.Add((ushort)p1); idx.Add((ushort)p0); }
                else { idx.Add((ushort)centre); idx.Add((ushort)p0); idx.Add((ushort)p1); }
            }
        }
        return Upload(pos.ToArray(), uv.ToArray(), nrm.ToArray(), idx.ToArray());
    }

    private static Raylib_cs.Mesh Upload(Vector3[] pos, Vector2[] uv, Vector3[] nrm, ushort[] indices)
    {
        var mesh = new Raylib_cs.Mesh(pos.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocIndices();
        pos.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        uv.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        nrm.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
