namespace Engine;

/// <summary>
/// Geometry a mesh renderer draws. The engine knows the primitive shapes by type; the desktop renderer
/// builds their vertex data, so the model keeps only what game code and culling need.
/// </summary>
public sealed class Mesh : ConfigAsset
{
    private static readonly Mesh[] Primitives = new Mesh[Enum.GetValues<PrimitiveType>().Length];

    public Mesh(PrimitiveType primitive)
    {
        Primitive = primitive;
        Name = primitive.ToString();
        BoundingRadius = primitive switch
        {
            PrimitiveType.Cube => 0.8661f,
            PrimitiveType.Sphere => 0.5f,
            PrimitiveType.Capsule or PrimitiveType.Cylinder => 1.1181f,
            PrimitiveType.Plane => 7.0711f,
            _ => 0.7072f,
        };
    }

    public PrimitiveType Primitive { get; }

    /// <summary>Radius of a local-space sphere around the origin that holds the whole shape.</summary>
    public float BoundingRadius { get; }

    /// <summary>The shared mesh of a primitive shape (immutable, so one per process).</summary>
    public static Mesh Get(PrimitiveType primitive) => Primitives[(int)primitive] ??= new Mesh(primitive);
}
