namespace Engine;

/// <summary>Draws a mesh (a primitive shape by default a cube) with the object's transform.</summary>
public class MeshRenderer : Renderer
{
    private Mesh _mesh = Mesh.Get(PrimitiveType.Cube);

    public Mesh Mesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    /// <summary>Shortcut for <c>Mesh = Mesh.Get(type)</c>.</summary>
    public PrimitiveType Primitive
    {
        get => _mesh ? _mesh.Primitive : PrimitiveType.Cube;
        set => _mesh = Mesh.Get(value);
    }

    internal override void Register(RenderWorld world) => world.MeshRenderers.Add(this);

    internal override void Unregister(RenderWorld world) => world.MeshRenderers.Remove(this);
}
