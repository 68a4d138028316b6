using System.Numerics;
using Engine;
using Raylib_cs;
using PrimitiveType = Engine.PrimitiveType;

namespace Desktop.Rendering;

/// <summary>
/// GPU meshes of the primitive shapes, sized as the engine describes them, and coarse versions of the round
/// ones for shapes that cover a few pixels (a crowd across the level): same size and outline, a quarter
/// of the vertices for a software rasteriser to shade.
/// </summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    private readonly Raylib_cs.Mesh[] _meshes = new Raylib_cs.Mesh[Enum.GetValues<PrimitiveType>().Length];
    private readonly Raylib_cs.Mesh[] _coarse = new Raylib_cs.Mesh[Enum.GetValues<PrimitiveType>().Length];
    private readonly bool[] _hasCoarse = new bool[Enum.GetValues<PrimitiveType>().Length];

    public MeshLibrary()
    {
        _meshes[(int)PrimitiveType.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveType.Sphere] = MeshBuilder.Sphere(0.5f, 14, 5);
        _meshes[(int)PrimitiveType.Cylinder] = MeshBuilder.Cylinder(0.5f, 2f, 14);
        _meshes[(int)PrimitiveType.Plane] = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        _meshes[(int)PrimitiveType.Quad] = MeshBuilder.Quad();
        _meshes[(int)PrimitiveType.Capsule] = MeshBuilder.Capsule(0.5f, 2f, 14, 4);
        Coarse(PrimitiveType.Sphere, MeshBuilder.Sphere(0.5f, 8, 3));
        Coarse(PrimitiveType.Cylinder, MeshBuilder.Cylinder(0.5f, 2f, 8));
        Coarse(PrimitiveType.Capsule, MeshBuilder.Capsule(0.5f, 2f, 8, 2));
    }

    private void Coarse(PrimitiveType type, Raylib_cs.Mesh mesh)
    {
        _coarse[(int)type] = mesh;
        _hasCoarse[(int)type] = true;
    }

    public bool HasCoarse(PrimitiveType type) => _hasCoarse[(int)type];

    public Raylib_cs.Mesh Get(PrimitiveType type, bool coarse = false)
        => coarse && _hasCoarse[(int)type] ? _coarse[(int)type] : _meshes[(int)type];

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        for (int i = 0; i < _coarse.Length; i++)
            if (_hasCoarse[i]) Raylib.UnloadMesh(_coarse[i]);
    }
}
