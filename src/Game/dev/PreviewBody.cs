/*
 * Builds a body from plain capsules and a sphere, with no loaded model behind it. Create wraps
 * Build in a template, instantiates that and constructs the resulting body with a new factory and
 * the given colours and kind. Build makes the hierarchy and fills the component's references,
 * calling Slot once for each of the five part types. Create attaches no parts itself, so that is
 * left to its caller.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>A five-slot body of primitives for the HUD's preview scene: each slot a shape that shows while it holds a part.</summary>
internal static class PreviewBody
{
    public static Body Create(BodyColorStaticData colors, BodyType kind)
    {
        var body = new Template("PreviewBody", Build).Instantiate(null, null, null).GetComponent<Body>();
        body.Construct(new GameFactory(), colors, kind);
        return body;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("PreviewBody");
        var model = new SceneObject("Model", root.Transform);
        var hips = new SceneObject("Hips", model.Transform);
        var body = root.AddComponent<Body>();
        body.rootModel = model.Transform;
        // There is no real skeleton: the model object serves as root model and root bone, and the
        // hips as main and head bone.
        body.rootBoneTransform = model.Transform;
        body.mainBoneTransform = hips.Transform;
        body.headBoneTransform = hips.Transform;
        body.animator = root.AddComponent<Animator>();
        foreach (HeightLevel level in Enum.GetValues<HeightLevel>())
            body.offsets[level] = Vector3.Zero;
        Slot(body, hips, PartType.Body, new Vector3(0f, 1.05f, 0f), new Vector3(0.55f, 0.45f, 0.4f));
        Slot(body, hips, PartType.LeftHand, new Vector3(-0.42f, 1.1f, 0f), new Vector3(0.16f, 0.32f, 0.16f));
        Slot(body, hips, PartType.RightHand, new Vector3(0.42f, 1.1f, 0f), new Vector3(0.16f, 0.32f, 0.16f));
        Slot(body, hips, PartType.LeftLeg, new Vector3(-0.15f, 0.36f, 0f), new Vector3(0.18f, 0.36f, 0.18f));
        Slot(body, hips, PartType.RightLeg, new Vector3(0.15f, 0.36f, 0f), new Vector3(0.18f, 0.36f, 0.18f));
        // The head gets no entry in bodyPartPlaces, so it is not one of the slots.
        var head = PrimitiveObject.Create(PrimitiveType.Sphere, "Head", hips.Transform, Engine.Color.White);
        head.Transform.LocalPosition = new Vector3(0f, 1.72f, 0f);
        head.Transform.LocalScale = new Vector3(0.42f);
        return root;
    }

    /// <summary>
    /// Positions are local to the parent. Registration goes through the indexer, so a second call
    /// for the same type would replace the first place.
    /// </summary>
    private static void Slot(Body body, SceneObject parent, PartType type, Vector3 position, Vector3 scale)
    {
        var shape = PrimitiveObject.Create(PrimitiveType.Capsule, type.ToString(), parent.Transform);
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalScale = scale;
        var place = shape.AddComponent<BodyPartPlace>();
        place.meshes.Add(shape.GetComponent<Renderer>());
        body.bodyPartPlaces[type] = place;
    }
}
