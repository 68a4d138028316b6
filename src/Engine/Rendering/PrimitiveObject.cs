namespace Engine;

/// <summary>Makes scene objects that show a primitive shape.</summary>
public static class PrimitiveObject
{
    /// <summary>A new object with a mesh renderer of the shape, tinted with <paramref name="color"/>.</summary>
    public static SceneObject Create(PrimitiveType type, string name = null, Transform parent = null, Color? color = null, Material material = null)
    {
        var obj = new SceneObject(name ?? type.ToString(), parent);
        var r = obj.AddComponent<MeshRenderer>();
        r.Primitive = type;
        if (material) r.SharedMaterial = material;
        if (color.HasValue)
        {
            var block = new MaterialPropertyBlock();
            block.SetColor(Material.ColorProperty, color.Value);
            r.SetPropertyBlock(block);
        }
        return obj;
    }
}
