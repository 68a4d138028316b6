/*
 * Builds the characters that wear skins and registers them as templates, with the textures and
 * animation controllers they load. Character makes the shared body, animator, poser and one hidden
 * renderer per slot; each builder then adds the component that dresses it, and Studio adds a
 * camera where a screen shows it. The obby preview skips Character and wraps an existing rig
 * instead. Register must run before a template is built, and PlaceFans needs it too, since it
 * instantiates the fan template.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Cosmetics;
using Game.Cosmetics.Funny;

namespace Game.Content;

/// <summary>
/// The funny skins' characters, built from primitives with a hips, head and arm bone: the skins screen's
/// preview (it wears, and loads, the player's applicator), the received-skin screens' previews with an
/// animation per rarity, and the dressed-at-random fans that cheer by the parkour start. Each slot's
/// renderer sits on a mount that follows its bone, and each preview stands far below the world with a
/// camera that draws it into its screen's render texture.
/// </summary>
public static class FunnySkinRigs
{
    /// <summary>
    /// These four are template keys and also the names of the root objects built from them.
    /// </summary>
    public const string PreviewName = "FunnySkinsPreviewCharacter";
    public const string ReceivedName = "FunnySkinsReceivedCharacter";
    public const string ObbyReceivedName = "ObbySkinsReceivedCharacter";
    public const string FanName = "FunnySkinsFan";

    /// <summary>
    /// Each texture is the meeting point of a rig's camera, which draws into it, and whoever loads
    /// the same path to show it.
    /// </summary>
    public const string PreviewTexturePath = FunnySkinAssets.Folder + "/PreviewTexture";
    public const string ReceivedTexturePath = FunnySkinAssets.Folder + "/ReceivedTexture";
    public const string ObbyReceivedTexturePath = FunnySkinAssets.Folder + "/ObbyReceivedTexture";
    public const string IdleAnimationPath = FunnySkinAssets.Folder + "/Animations/Idle";

    /// <summary>
    /// The three spots lie 40 apart on X. A preview camera sees 20 units deep and, at that depth,
    /// only about 7 to either side, so no preview shows up in another's picture.
    /// </summary>
    public static readonly Vector3 PreviewAt = new(0f, -1200f, 0f);
    public static readonly Vector3 ReceivedAt = new(40f, -1200f, 0f);
    public static readonly Vector3 ObbyReceivedAt = new(80f, -1200f, 0f);

    /// <summary>The fans' places by the start platform, facing the player's way in.</summary>
    public static readonly Vector3[] FanPlaces = { new(-3.3f, 0f, 6.8f), new(3.3f, 0f, 6.8f) };

    /// <summary>Each rarity's received-skin animation: the rarer, the livelier.</summary>
    public static readonly (Rarity rarity, string state, float length)[] RarityAnimations =
    {
        (Rarity.COMMON, FunnySkinPreviewPoser.Wave, 1.2f), (Rarity.RARE, FunnySkinPreviewPoser.Hop, 0.7f),
        (Rarity.EPIC, FunnySkinPreviewPoser.Spin, 1.6f), (Rarity.LEGENDARY, FunnySkinPreviewPoser.Dance, 1f),
    };

    /// <summary>
    /// Only bones that carry a slot are listed. The left arm exists on the body but has no mount,
    /// so it has no value here.
    /// </summary>
    private enum Bone { Hips, Head, RightArm }

    /// <summary>
    /// Positions are measured from the character's root in its rest pose, not from the bone.
    /// Glasses sit at 1.82, the height of the eyes: hips 0.9, head 0.72, eye 0.2. The glove at 0.95
    /// meets the end of the right arm: 0.9 + 0.62 - 0.28 - 0.28 = 0.96. Moving a bone or a body
    /// part in Character means moving these as well. A slot without a row gets no renderer.
    /// </summary>
    private static readonly (FunnySkinType type, Vector3 at, Bone bone)[] Mounts =
    {
        (FunnySkinType.HAT, new Vector3(0f, 2f, 0f), Bone.Head),
        (FunnySkinType.HAIR, new Vector3(0f, 1.92f, 0f), Bone.Head),
        (FunnySkinType.EYEBROW, new Vector3(0f, 1.9f, 0.19f), Bone.Head),
        (FunnySkinType.GLASSES, new Vector3(0f, 1.82f, 0.2f), Bone.Head),
        (FunnySkinType.MUSTACHE, new Vector3(0f, 1.7f, 0.2f), Bone.Head),
        (FunnySkinType.BACKPACK, new Vector3(0f, 1.25f, -0.26f), Bone.Hips),
        (FunnySkinType.BODY, new Vector3(0f, 1.2f, 0f), Bone.Hips),
        (FunnySkinType.OUTERWEAR, new Vector3(0f, 1.2f, 0f), Bone.Hips),
        (FunnySkinType.GLOVE, new Vector3(0.36f, 0.95f, 0f), Bone.RightArm),
        (FunnySkinType.PANTS, new Vector3(0f, 0.72f, 0f), Bone.Hips),
        (FunnySkinType.SHOE, new Vector3(0f, 0.06f, 0.03f), Bone.Hips),
    };

    /// <summary>
    /// Skin colours the head and arms; Under colours the torso and legs, which show where no
    /// clothing covers them.
    /// </summary>
    private static readonly Color Skin = new(0.98f, 0.8f, 0.66f);
    private static readonly Color Under = new(0.78f, 0.8f, 0.84f);

    /// <summary>
    /// Uses the enum name, for example "FunnySkins/Animations/RARE". A rarity needs a row in
    /// RarityAnimations for its path to be registered.
    /// </summary>
    public static string AnimationPath(Rarity rarity) => FunnySkinAssets.Folder + "/Animations/" + rarity;

    /// <summary>
    /// Textures and controllers come before the templates, whose builders load them by path.
    /// </summary>
    public static void Register()
    {
        Resources.Register(PreviewTexturePath, () => new RenderTexture(480, 640) { Name = "FunnySkinsPreview" });
        Resources.Register(ReceivedTexturePath, () => new RenderTexture(480, 640) { Name = "FunnySkinsReceived" });
        Resources.Register(ObbyReceivedTexturePath, () => new RenderTexture(480, 640) { Name = "ObbySkinsReceived" });
        Resources.Register(IdleAnimationPath, () => Controller("FunnySkinIdle", FunnySkinPreviewPoser.Idle, 2.4f));
        foreach (var (rarity, state, length) in RarityAnimations)
            Resources.Register(AnimationPath(rarity), () => Controller("FunnySkin" + rarity, state, length));
        Templates.Register(PreviewName, BuildPreview);
        Templates.Register(ReceivedName, BuildReceived);
        Templates.Register(ObbyReceivedName, BuildObbyReceived);
        Templates.Register(FanName, BuildFan);
    }

    /// <summary>The fans by the parkour start, each dressed at random.</summary>
    public static void PlaceFans()
    {
        // The characters face +Z, so half a turn about Y makes the fans look towards -Z.
        var facing = QuaternionUtil.Euler(0f, 180f, 0f);
        for (int i = 0; i < FanPlaces.Length; i++)
            EngineObject.Instantiate(Templates.Get(FanName), FanPlaces[i], facing).Name = FanName + i;
    }

    /// <summary>
    /// A controller with a single state, so choosing a controller chooses the movement. The state
    /// and its clip share a name taken from FunnySkinPreviewPoser's constants; the two must stay
    /// the same text.
    /// </summary>
    private static AnimatorController Controller(string name, string state, float length)
    {
        var controller = new AnimatorController { Name = name };
        controller.AddState(state, AnimationClip.Create(state, length, true));
        return controller;
    }

    /// <summary>
    /// The only builder here that sets loadApplicator.
    /// </summary>
    private static SceneObject BuildPreview()
    {
        var root = Character(PreviewName, IdleAnimationPath, out var renderers, out _);
        var handler = root.AddComponent<FunnySkinHandler>();
        handler.skinApplicator = FunnySkinAssets.Applicator;
        handler.targetRenderersMap = renderers;
        // The one wearer of the player's skins in the world: it restores the saved look.
        handler.loadApplicator = true;
        Studio(root, PreviewTexturePath, new Color(0.16f, 0.2f, 0.3f));
        return root;
    }

    private static SceneObject BuildReceived()
    {
        // Starts on the common animation. The preview component receives the animator as well as
        // the renderers, since both the look and the movement depend on the skin received.
        var root = Character(ReceivedName, AnimationPath(Rarity.COMMON), out var renderers, out var animator);
        var preview = root.AddComponent<RandomSkinCharacterPreview>();
        preview.applicator = FunnySkinAssets.Applicator;
        preview.skinsData = FunnySkinAssets.Catalogue;
        preview.animator = animator;
        preview.targetRenderersMap = renderers;
        // Alpha 0 leaves the texture clear around the character, unlike the main preview with its
        // blue background.
        Studio(root, ReceivedTexturePath, new Color(0f, 0f, 0f, 0f));
        return root;
    }

    // The obby preview body, hopping and spinning as a whole since it has no limbs.
    private static SceneObject BuildObbyReceived()
    {
        var root = new SceneObject(ObbyReceivedName);
        var body = EngineObject.Instantiate(Templates.Get(ObbySkinRigs.PreviewRig), root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Resources.Load<AnimatorController>(AnimationPath(Rarity.COMMON));
        // The poser gets the whole body as its hips and no head or arms, so it must cope with
        // those being unset.
        var poser = root.AddComponent<FunnySkinPreviewPoser>();
        poser.animator = animator;
        poser.hips = body.Transform;
        // The component has to sit on the root object of the obby rig; if it were moved to a
        // child, GetComponent would not find it here.
        body.GetComponent<Game.Cosmetics.Skins.RandomObbySkinPreview>().animator = animator;
        Studio(root, ObbyReceivedTexturePath, new Color(0f, 0f, 0f, 0f));
        return root;
    }

    /// <summary>
    /// A fan takes skins from the catalogue and is never given the applicator, so dressing it does
    /// not go through the player's choice. It has no Studio, as it stands in the world and is seen
    /// by the world's camera.
    /// </summary>
    private static SceneObject BuildFan()
    {
        var root = Character(FanName, AnimationPath(Rarity.LEGENDARY), out var renderers, out _);
        var handler = root.AddComponent<Game.Cosmetics.Funny.BotSkinHandler>();
        handler.skinsData = FunnySkinAssets.Catalogue;
        handler.targetRenderersMap = renderers;
        return root;
    }

    /// <summary>
    /// Bones are empty, unscaled objects, and the visible parts hang under them. Scaling a part
    /// therefore never stretches a child bone or shifts what is attached to it.
    /// </summary>
    private static SceneObject Character(string name, string animation, out Dictionary<FunnySkinType, MeshRenderer> renderers, out Animator animator)
    {
        var root = new SceneObject(name);
        var hips = new SceneObject("Hips", root.Transform).Transform;
        // Hip height equals leg length: a leg is centred 0.45 below and reaches 0.45 further,
        // which puts the feet at 0. Everything under the hips is placed relative to this point.
        hips.LocalPosition = new Vector3(0f, 0.9f, 0f);
        Part(PrimitiveType.Capsule, "Torso", hips, new Vector3(0f, 0.3f, 0f), new Vector3(0.52f, 0.34f, 0.36f), Under);
        var head = new SceneObject("Head", hips).Transform;
        head.LocalPosition = new Vector3(0f, 0.72f, 0f);
        Part(PrimitiveType.Sphere, "HeadBall", head, new Vector3(0f, 0.18f, 0f), new Vector3(0.42f), Skin);
        Part(PrimitiveType.Sphere, "LeftEye", head, new Vector3(-0.08f, 0.2f, 0.19f), new Vector3(0.05f), new Color(0.1f, 0.1f, 0.12f));
        Part(PrimitiveType.Sphere, "RightEye", head, new Vector3(0.08f, 0.2f, 0.19f), new Vector3(0.05f), new Color(0.1f, 0.1f, 0.12f));
        // The arm's pivot is at the shoulder and the capsule hangs 0.28 below it, half its length,
        // so turning the bone swings the arm from its top end.
        var leftArm = new SceneObject("LeftArm", hips).Transform;
        leftArm.LocalPosition = new Vector3(-0.36f, 0.62f, 0f);
        Part(PrimitiveType.Capsule, "Arm", leftArm, new Vector3(0f, -0.28f, 0f), new Vector3(0.13f, 0.28f, 0.13f), Skin);
        var rightArm = new SceneObject("RightArm", hips).Transform;
        rightArm.LocalPosition = new Vector3(0.36f, 0.62f, 0f);
        Part(PrimitiveType.Capsule, "Arm", rightArm, new Vector3(0f, -0.28f, 0f), new Vector3(0.13f, 0.28f, 0.13f), Skin);
        // Legs are fixed to the hips without bones of their own, so they move with the hips and
        // cannot swing.
        Part(PrimitiveType.Capsule, "LeftLeg", hips, new Vector3(-0.13f, -0.45f, 0f), new Vector3(0.17f, 0.45f, 0.17f), Under);
        Part(PrimitiveType.Capsule, "RightLeg", hips, new Vector3(0.13f, -0.45f, 0f), new Vector3(0.17f, 0.45f, 0.17f), Under);

        animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Resources.Load<AnimatorController>(animation);
        var poser = root.AddComponent<FunnySkinPreviewPoser>();
        poser.animator = animator;
        poser.hips = hips;
        poser.head = head;
        poser.leftArm = leftArm;
        poser.rightArm = rightArm;

        // Mounts hang under the root and not under the bones, which lets Mounts use root
        // positions; BoneFollower ties each one to its bone.
        var skins = new SceneObject("Skins", root.Transform);
        renderers = new Dictionary<FunnySkinType, MeshRenderer>();
        foreach (var (type, at, bone) in Mounts)
        {
            var mount = new SceneObject("Mount_" + type, skins.Transform);
            mount.Transform.LocalPosition = at;
            // Hips is the fallback, so a value added to Bone without a case here would quietly
            // follow the hips.
            mount.AddComponent<BoneFollower>().bone = bone switch { Bone.Head => head, Bone.RightArm => rightArm, _ => hips };
            var slot = new SceneObject(type.ToString(), mount.Transform);
            var renderer = slot.AddComponent<MeshRenderer>();
            // Hidden at first, because no skin has been put on yet and an empty slot should draw
            // nothing.
            renderer.Visible = false;
            renderers[type] = renderer;
        }
        return root;
    }

    // A camera in front of the character (its front is +Z) drawing into the screen's texture. No light of
    // its own: the renderer has one sun for every camera, and the world's lights the preview too.
    private static void Studio(SceneObject root, string texturePath, Color background)
    {
        // The camera stands 3.6 in front and is turned half round to look back at the character.
        // At that distance a 40-degree view spans about 2.6 units, which leaves a margin around a
        // body about 2 tall.
        var cameraObject = new SceneObject("PreviewCamera", root.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.3f, 3.6f);
        cameraObject.Transform.LocalRotation = QuaternionUtil.Euler(4f, 180f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        camera.FieldOfView = 40f;
        camera.FarClipPlane = 20f;
        camera.TargetTexture = Resources.Load<RenderTexture>(texturePath);
    }

    /// <summary>
    /// Position and scale are local to the parent. A capsule's height is twice its Y scale, so the
    /// torso's 0.34 makes it 0.68 tall.
    /// </summary>
    private static void Part(PrimitiveType shape, string name, Transform parent, Vector3 position, Vector3 scale, Color color)
    {
        var part = PrimitiveObject.Create(shape, name, parent, color);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
    }
}
