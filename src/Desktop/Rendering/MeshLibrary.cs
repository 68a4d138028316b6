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
        _meshes[(int)PrimitiveType.Sphere] = MeshBuilder.Sphere(0.5f, 14, 5);
        _meshes[(int)PrimitiveType.Cylinder] = MeshBuilder.Cylinder(0.5f, 2f, 14);
        _meshes[(int)PrimitiveType.Plane] = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        _meshes[(int)PrimitiveType.Quad] = MeshBuilder.Quad();
        _meshes[(int)PrimitiveType.Capsule] = MeshBuilder.Capsule(0.5f, 2f, 14, 4);
    }

    public Raylib_cs.Mesh Get(PrimitiveType type) => _meshes[(int)type];

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}
