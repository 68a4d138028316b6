using System.Numerics;
using Engine;
using Raylib_cs;
using PrimitiveType = Engine.PrimitiveType;

namespace Desktop.Rendering;

/// <summary>GPU meshes of the primitive shapes, sized as the engine describes them.</summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    private readonly Raylib_cs.Mesh[] _meshes = new Raylib_cs.Mesh[Enum.GetValues<PrimitiveType>().Length];

    public MeshLibrary()
    {
        _meshes[(int)PrimitiveType.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveType.Sphere] = Raylib.GenMeshSphere(0.5f, 12, 16);
        _meshes[(int)PrimitiveType.Cylinder] = Centered(Raylib.GenMeshCylinder(0.5f, 2f, 16), -1f);
        _meshes[(int)PrimitiveType.Plane] = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        _meshes[(int)PrimitiveType.Quad] = MeshBuilder.Quad();
        _meshes[(int)PrimitiveType.Capsule] = MeshBuilder.Capsule(0.5f, 2f, 16, 6);
    }

    public Raylib_cs.Mesh Get(PrimitiveType type) => _meshes[(int)type];

    // Raylib's cylinder stands on y = 0; ours is centred like every other primitive.
    private static Raylib_cs.Mesh Centered(Raylib_cs.Mesh mesh, float dy)
    {
        var v = mesh.VerticesAs<Vector3>();
        for (int i = 0; i < v.Length; i++) v[i].Y += dy;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}
