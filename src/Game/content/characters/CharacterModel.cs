using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The primitive model every character wears: a torso, two arms on shoulder pivots, two legs on hip pivots
/// and a head bone holding one head per kind. Each slot's shapes are tinted through the slot's own material
/// with its part's kind colour, and a slot is hidden while empty. Without legs the model sinks so that what
/// is left stands on the ground.
/// </summary>
public static class CharacterModel
{
    public const float HipsHeight = 0.8f;
    public const float HeadHeight = 1.55f;

    /// <summary>Adds the model, the body, the head applier, the animator with its feed, and the poser to <paramref name="root"/>.</summary>
    public static Body Build(SceneObject root)
    {
        var slotMaterial = new Material { Name = "CharacterSlot", Color = new Color(0.8f, 0.8f, 0.8f) };
        var model = new SceneObject("Model", root.Transform);
        var rootBone = new SceneObject("Root", model.Transform);
        var hips = new SceneObject("Hips", rootBone.Transform);
        hips.Transform.LocalPosition = new Vector3(0f, HipsHeight, 0f);

        var body = root.AddComponent<Body>();
        body.rootModel = model.Transform;
        body.rootBoneTransform = rootBone.Transform;
        body.mainBoneTransform = hips.Transform;
        // Without legs the hips come down to the ground; with only a head, the head does.
        body.offsets[HeightLevel.FullWithLeg] = Vector3.Zero;
        body.offsets[HeightLevel.Arm] = new Vector3(0f, -0.68f, 0f);
        body.offsets[HeightLevel.Body] = new Vector3(0f, -HipsHeight, 0f);
        body.offsets[HeightLevel.Head] = new Vector3(0f, -HeadHeight, 0f);
        body.trailsOffsets[HeightLevel.FullWithLeg] = 0.9f;
        body.trailsOffsets[HeightLevel.Arm] = 0.4f;
        body.trailsOffsets[HeightLevel.Body] = 0.3f;
        body.trailsOffsets[HeightLevel.Head] = 0.2f;

        var torso = Slot(body, PartType.Body, hips.Transform, Vector3.Zero);
        Shape(PrimitiveType.Cube, torso, new Vector3(0f, 0.36f, 0f), new Vector3(0.62f, 0.72f, 0.36f), slotMaterial);
        Shape(PrimitiveType.Cylinder, torso, new Vector3(0f, 0.74f, 0f), new Vector3(0.16f, 0.04f, 0.16f), slotMaterial);

        var leftArm = Slot(body, PartType.LeftHand, hips.Transform, new Vector3(-0.42f, 0.66f, 0f));
        var rightArm = Slot(body, PartType.RightHand, hips.Transform, new Vector3(0.42f, 0.66f, 0f));
        foreach (var arm in new[] { leftArm, rightArm })
        {
            Shape(PrimitiveType.Capsule, arm, new Vector3(0f, -0.3f, 0f), new Vector3(0.18f, 0.3f, 0.18f), slotMaterial);
            Shape(PrimitiveType.Sphere, arm, new Vector3(0f, -0.64f, 0f), new Vector3(0.2f), slotMaterial);
        }

        var leftLeg = Slot(body, PartType.LeftLeg, hips.Transform, new Vector3(-0.16f, 0f, 0f));
        var rightLeg = Slot(body, PartType.RightLeg, hips.Transform, new Vector3(0.16f, 0f, 0f));
        foreach (var leg in new[] { leftLeg, rightLeg })
        {
            Shape(PrimitiveType.Cylinder, leg, new Vector3(0f, -0.36f, 0f), new Vector3(0.22f, 0.36f, 0.22f), slotMaterial);
            Shape(PrimitiveType.Cube, leg, new Vector3(0f, -0.75f, 0.06f), new Vector3(0.24f, 0.1f, 0.34f), slotMaterial);
        }

        var headBone = new SceneObject("HeadBone", hips.Transform);
        headBone.Transform.LocalPosition = new Vector3(0f, HeadHeight - HipsHeight, 0f);
        body.headBoneTransform = headBone.Transform;
        var heads = root.AddComponent<HeadApplier>();
        HeadModels.Build(headBone.Transform, heads);

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Resources.Load<AnimatorController>(CharacterAnimatorAssets.Path);
        body.animator = animator;
        root.AddComponent<CharacterAnimationFeed>().animator = animator;
        var poser = root.AddComponent<CharacterPoser>();
        poser.animator = animator;
        poser.body = body;
        poser.head = headBone.Transform;
        poser.hips = hips.Transform;
        poser.leftArm = leftArm;
        poser.rightArm = rightArm;
        poser.leftLeg = leftLeg;
        poser.rightLeg = rightLeg;
        return body;
    }

    /// <summary>
    /// Lets the animator hear how the character moves, once the template has given it its actor, brain,
    /// rigid body and stun.
    /// </summary>
    public static void Drive(SceneObject root)
    {
        var feed = root.GetComponent<CharacterAnimationFeed>();
        feed.actor = root.GetComponent<CharacterActor>();
        feed.brain = root.GetComponent<CharacterBrain>();
        feed.body = root.GetComponent<Rigidbody>();
        feed.stun = root.GetComponent<StunEffect>();
    }

    private static Transform Slot(Body body, PartType type, Transform parent, Vector3 position)
    {
        var slot = new SceneObject(type.ToString(), parent);
        slot.Transform.LocalPosition = position;
        body.bodyPartPlaces[type] = slot.AddComponent<BodyPartPlace>();
        return slot.Transform;
    }

    private static void Shape(PrimitiveType type, Transform slot, Vector3 position, Vector3 scale, Material material)
    {
        var shape = PrimitiveObject.Create(type, type.ToString(), slot, material: material);
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalScale = scale;
        slot.SceneObject.GetComponent<BodyPartPlace>().meshes.Add(shape.GetComponent<MeshRenderer>());
    }
}
