/*
 * Registers one template per mesh skin, each a factory that assembles a small tree of coloured
 * primitives under an empty root. ObbySkinAssets.Mesh finds a template by Prefix plus the skin's
 * name without spaces, so the keys here must follow the names in its Meshes table. The two Build
 * overloads do the assembling, the second adding a flag that turns a part to face forward. Pet
 * goes through the first and adds the behaviour component to the root.
 */
using System.Numerics;
using Engine;
using Game.Cosmetics.Skins;

namespace Game.Content;

/// <summary>The mesh skins' objects, built from primitives; each is centred on its anchor.</summary>
public static class ObbySkinMeshes
{
    /// <summary>
    /// Shared with ObbySkinAssets.Mesh, so both sides form the same key, such as ObbySkin.TopHat.
    /// </summary>
    public const string Prefix = "ObbySkin.";

    /// <summary>
    /// Each part is given as shape, position, size and colour, measured from the root, which stands
    /// for the anchor. Since the rigs face +Z, a positive Z moves a part towards the character's
    /// front.
    /// </summary>
    public static void Register()
    {
        // Brim, tube and band. The band is 0.46 wide against the tube's 0.45, so it shows around
        // the tube and is not buried in it.
        Templates.Register(Prefix + "TopHat", () => Build("TopHat",
            (PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.7f, 0.03f, 0.7f), new Color(0.1f, 0.1f, 0.12f)),
            (PrimitiveType.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(0.45f, 0.22f, 0.45f), new Color(0.1f, 0.1f, 0.12f)),
            (PrimitiveType.Cylinder, new Vector3(0f, 0.09f, 0f), new Vector3(0.46f, 0.04f, 0.46f), new Color(0.8f, 0.15f, 0.2f))));
        // The cube is the peak, moved 0.32 along +Z so that it sticks out over the face.
        Templates.Register(Prefix + "Cap", () => Build("Cap",
            (PrimitiveType.Sphere, new Vector3(0f, 0f, 0f), new Vector3(0.62f, 0.36f, 0.62f), new Color(0.2f, 0.45f, 0.9f)),
            (PrimitiveType.Cube, new Vector3(0f, -0.04f, 0.32f), new Vector3(0.42f, 0.04f, 0.3f), new Color(0.2f, 0.45f, 0.9f))));
        Templates.Register(Prefix + "Crown", () => Build("Crown",
            (PrimitiveType.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.5f, 0.08f, 0.5f), new Color(1f, 0.8f, 0.2f)),
            (PrimitiveType.Sphere, new Vector3(0f, 0.2f, 0.24f), new Vector3(0.1f, 0.1f, 0.1f), new Color(0.9f, 0.1f, 0.2f))));
        Templates.Register(Prefix + "CoolHair", () => Build("CoolHair",
            (PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.72f, 0.34f, 0.72f), new Color(0.35f, 0.2f, 0.1f)),
            (PrimitiveType.Cube, new Vector3(0f, 0.1f, 0.22f), new Vector3(0.5f, 0.12f, 0.25f), new Color(0.35f, 0.2f, 0.1f))));
        // Two spikes mirrored at X -0.15 and 0.15; change both together to keep the hair even.
        Templates.Register(Prefix + "BigSpikyHair", () => Build("BigSpikyHair",
            (PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.7f, 0.3f, 0.7f), new Color(0.95f, 0.8f, 0.25f)),
            (PrimitiveType.Cube, new Vector3(-0.15f, 0.18f, 0f), new Vector3(0.1f, 0.3f, 0.1f), new Color(0.95f, 0.8f, 0.25f)),
            (PrimitiveType.Cube, new Vector3(0.15f, 0.18f, 0f), new Vector3(0.1f, 0.3f, 0.1f), new Color(0.95f, 0.8f, 0.25f))));
        // A params array has one element type, so once the lenses carry the facing flag the bridge
        // must carry it too, as false. The flag is also what makes the compiler choose the second
        // Build overload.
        Templates.Register(Prefix + "RoundGlasses", () => Build("RoundGlasses",
            (PrimitiveType.Cylinder, new Vector3(-0.14f, 0f, 0f), new Vector3(0.18f, 0.02f, 0.18f), new Color(0.1f, 0.1f, 0.1f), true),
            (PrimitiveType.Cylinder, new Vector3(0.14f, 0f, 0f), new Vector3(0.18f, 0.02f, 0.18f), new Color(0.1f, 0.1f, 0.1f), true),
            (PrimitiveType.Cube, Vector3.Zero, new Vector3(0.12f, 0.02f, 0.02f), new Color(0.1f, 0.1f, 0.1f), false)));
        Templates.Register(Prefix + "Visor", () => Build("Visor",
            (PrimitiveType.Cube, Vector3.Zero, new Vector3(0.6f, 0.14f, 0.06f), new Color(0.2f, 0.9f, 0.95f))));
        // The pocket lies at negative Z, on the side turned away from the wearer's back.
        Templates.Register(Prefix + "Backpack", () => Build("Backpack",
            (PrimitiveType.Cube, Vector3.Zero, new Vector3(0.55f, 0.65f, 0.25f), new Color(0.85f, 0.4f, 0.15f)),
            (PrimitiveType.Cube, new Vector3(0f, -0.15f, -0.14f), new Vector3(0.4f, 0.25f, 0.06f), new Color(0.7f, 0.3f, 0.1f))));
        Templates.Register(Prefix + "Wings", () => Build("Wings",
            (PrimitiveType.Cube, new Vector3(-0.35f, 0.1f, 0f), new Vector3(0.6f, 0.4f, 0.04f), new Color(0.95f, 0.95f, 1f)),
            (PrimitiveType.Cube, new Vector3(0.35f, 0.1f, 0f), new Vector3(0.6f, 0.4f, 0.04f), new Color(0.95f, 0.95f, 1f))));
        Templates.Register(Prefix + "Scarf", () => Build("Scarf",
            (PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.78f, 0.08f, 0.78f), new Color(0.85f, 0.1f, 0.15f))));
        // The blade is 0.7 long and centred at 0.35, so it runs from the hand at 0 up to 0.7, with
        // the guard at the root.
        Templates.Register(Prefix + "Sword", () => Build("Sword",
            (PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.06f, 0.7f, 0.02f), new Color(0.8f, 0.85f, 0.9f)),
            (PrimitiveType.Cube, Vector3.Zero, new Vector3(0.25f, 0.05f, 0.05f), new Color(0.55f, 0.35f, 0.1f))));
        Templates.Register(Prefix + "Badge", () => Build("Badge",
            (PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.16f, 0.02f, 0.16f), new Color(1f, 0.75f, 0.15f), true)));
        // The second sphere trails 0.25 behind the first, smaller and with an alpha of 0.7, so the
        // trail fades out.
        Templates.Register(Prefix + "SparkTrail", () => Build("SparkTrail",
            (PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.14f), new Color(1f, 0.6f, 0.95f)),
            (PrimitiveType.Sphere, new Vector3(0f, 0f, -0.25f), new Vector3(0.09f, 0.09f, 0.09f), new Color(1f, 0.6f, 0.95f, 0.7f))));
        Templates.Register(Prefix + "Puppy", () => Pet("Puppy", new Color(0.85f, 0.65f, 0.4f)));
        Templates.Register(Prefix + "Bird", () => Pet("Bird", new Color(0.3f, 0.75f, 0.95f)));
    }

    /// <summary>
    /// The root has no shape of its own; it only carries the parts, so moving or scaling it moves
    /// the whole skin. Positions and sizes are set after parenting and are local to it.
    /// </summary>
    private static SceneObject Build(string name, params (PrimitiveType shape, Vector3 at, Vector3 size, Color color)[] parts)
    {
        var root = new SceneObject(name);
        foreach (var part in parts)
        {
            var piece = PrimitiveObject.Create(part.shape, part.shape.ToString(), root.Transform, part.color);
            piece.Transform.LocalPosition = part.at;
            piece.Transform.LocalScale = part.size;
        }
        return root;
    }

    // Lenses and badges face forward: the cylinder stands on its side.
    private static SceneObject Build(string name, params (PrimitiveType shape, Vector3 at, Vector3 size, Color color, bool facing)[] parts)
    {
        var root = new SceneObject(name);
        foreach (var part in parts)
        {
            var piece = PrimitiveObject.Create(part.shape, part.shape.ToString(), root.Transform, part.color);
            piece.Transform.LocalPosition = part.at;
            piece.Transform.LocalScale = part.size;
            // A quarter turn about X lays the cylinder's Y axis along Z. Size is still given
            // before the turn, so a lens of (0.18, 0.02, 0.18) ends up 0.18 wide and high and 0.02
            // deep.
            if (part.facing)
                piece.Transform.LocalRotation = QuaternionUtil.Euler(90f, 0f, 0f);
        }
        return root;
    }

    /// <summary>
    /// Body, head and two dark eyes, the eyes at Z 0.29 so that they show on the front of the head
    /// at 0.18. The puppy and the bird differ only in name and colour.
    /// </summary>
    private static SceneObject Pet(string name, Color color)
    {
        var root = Build(name,
            (PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.35f, 0.3f, 0.4f), color),
            (PrimitiveType.Sphere, new Vector3(0f, 0.16f, 0.18f), new Vector3(0.24f, 0.24f, 0.24f), color),
            (PrimitiveType.Sphere, new Vector3(-0.06f, 0.2f, 0.29f), new Vector3(0.05f, 0.05f, 0.05f), new Color(0.05f, 0.05f, 0.05f)),
            (PrimitiveType.Sphere, new Vector3(0.06f, 0.2f, 0.29f), new Vector3(0.05f, 0.05f, 0.05f), new Color(0.05f, 0.05f, 0.05f)));
        // Pet as a type argument means the component class, not this method of the same name.
        var pet = root.AddComponent<Pet>();
        pet.flightHeight = 0.25f;
        pet.flightDuration = 0.9f;
        return root;
    }
}
