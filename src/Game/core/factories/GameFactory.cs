using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>
/// Puts the main game's objects into the world. So far it holds what a body asks of it: a material of its
/// own for each slot, and a part put back on the ground when a slot drops one. Laying parts out in a level
/// comes with the ground parts' own templates; until then a dropped part leaves no object behind.
/// </summary>
public class GameFactory
{
    private readonly List<Material> bodyPartMaterials = new();

    /// <summary>Every material made for a body slot or a ground part.</summary>
    public IReadOnlyList<Material> BodyPartMaterials => bodyPartMaterials;

    /// <summary>The round's tutorial, when one was made.</summary>
    public TutorialSystem Tutorial { get; set; }

    /// <summary>A new material, kept in <see cref="BodyPartMaterials"/>.</summary>
    public virtual Material CreateBodyPartMaterial()
    {
        var material = new Material { Name = "BodyPartMaterial" };
        bodyPartMaterials.Add(material);
        return material;
    }

    /// <summary>Puts a dropped part back on the ground next to <paramref name="posCenter"/>; none while the ground templates are missing.</summary>
    public virtual BodyPartOnGround CreateBodyPartInRandomDir(BodyPart bodyPart, Vector3 posCenter, bool isPlayerPart) => null;

    /// <summary>The tutorial's part near <paramref name="worldPos"/>; none while the ground templates are missing.</summary>
    public virtual BodyPartOnGround CreateTutorialBodyPart(Vector3 worldPos) => null;
}
