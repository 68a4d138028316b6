using System.Numerics;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// A wearable shape: a primitive in one colour, placed on its slot's mount by a local offset, rotation and
/// scale. Every funny skin's look is one of these.
/// </summary>
public class FunnySkinMesh : ConfigAsset
{
    public PrimitiveType primitive = PrimitiveType.Cube;
    public Color color = Color.White;
    public Vector3 offset;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;

    /// <summary>Puts <paramref name="mesh"/> on a slot's renderer, or hides the renderer for none.</summary>
    public static void Show(MeshRenderer renderer, FunnySkinMesh mesh)
    {
        if (renderer == null)
            return;
        if (mesh == null)
        {
            renderer.Visible = false;
            return;
        }
        renderer.Primitive = mesh.primitive;
        var block = new MaterialPropertyBlock();
        block.SetColor(Material.ColorProperty, mesh.color);
        renderer.SetPropertyBlock(block);
        var transform = renderer.Transform;
        transform.LocalPosition = mesh.offset;
        transform.LocalRotation = QuaternionUtil.Euler(mesh.rotation.X, mesh.rotation.Y, mesh.rotation.Z);
        transform.LocalScale = mesh.scale;
        renderer.Visible = true;
    }

    /// <summary>Whether the renderer shows <paramref name="mesh"/> (for none: shows nothing).</summary>
    public static bool Shows(MeshRenderer renderer, FunnySkinMesh mesh)
    {
        if (renderer == null)
            return false;
        if (mesh == null)
            return !renderer.Visible;
        return renderer.Visible && renderer.Primitive == mesh.primitive && renderer.EffectiveColor == mesh.color;
    }
}
