using System.Numerics;
using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>A skin that is an object placed under an anchor of the body; wearers place it, the applicator does nothing with it.</summary>
public abstract class MeshSkin : Skin
{
    public Template prefab;
    public Vector3 scale = Vector3.One;
    public Vector3 offset;
    /// <summary>Euler degrees.</summary>
    public Vector3 rotation;

    public override void ApplySkin(SkinApplicator applicator)
    {
    }
}
