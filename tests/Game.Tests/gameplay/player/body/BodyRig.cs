using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;
using Game.Tests.Framework;

namespace Game.Tests.Gameplay.Player.BodyModel;

/// <summary>
/// The shared rig, unbooted (the game's content, no scene), with one constructed five-slot body of a given kind: each slot
/// one renderer, a root model lowered per height level, an animator, and analytics that record.
/// </summary>
internal sealed class BodyRig : IDisposable
{
    public static readonly Vector3 HeadOffset = new(0f, -1.5f, 0f);
    public static readonly Vector3 ArmOffset = new(0f, -0.7f, 0f);
    public static readonly Vector3 BodyOffset = new(0f, -0.8f, 0f);

    private readonly MenuBoot boot;

    /// <param name="missingColor">A kind taken out of the colour table.</param>
    public BodyRig(BodyType kind = BodyType.Green, BodyType? missingColor = null)
    {
        boot = new MenuBoot(new BootOptions { Boot = false, StartupHooks = false });
        ServiceLocator.SetService<Game.Services.GameAnalyticService>(Analytics);
        Colors = Resources.Load<BodyColorStaticData>(BodyColorAssets.Path);
        if (missingColor.HasValue)
            Colors.BodyColors.Remove(missingColor.Value);

        // Built as a template, so that the body wakes with its slots and pose in place, as in the game.
        var root = new Template("Character", () => BuildCharacter("Character")).Instantiate(null, null, null);
        Body = root.GetComponent<Body>();
        Body.Construct(Factory, Colors, kind);
    }

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

    public RecordingAnalytics Analytics { get; } = new();

    public GameFactory Factory { get; } = new();

    public BodyColorStaticData Colors { get; }

    public Body Body { get; }

    public BodyPartPlace Slot(PartType type) => Body.BodyPartPlaces[type];

    public BodyPart Attach(PartType slot, BodyType kind)
    {
        var part = new BodyPart(slot, kind);
        Body.AttachPlayerBodyPart(part, false);
        return part;
    }

    /// <summary>A five-slot character hierarchy with its body (slots, bones, offsets), not yet constructed.</summary>
    internal static SceneObject BuildCharacter(string name)
    {
        var root = new SceneObject(name);
        var model = new SceneObject("Model", root.Transform);
        var rootBone = new SceneObject("Root", model.Transform);
        var hips = new SceneObject("Hips", rootBone.Transform);
        var head = new SceneObject("Head", hips.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var body = root.AddComponent<Body>();
        body.rootModel = model.Transform;
        body.rootBoneTransform = rootBone.Transform;
        body.mainBoneTransform = hips.Transform;
        body.headBoneTransform = head.Transform;
        body.animator = root.AddComponent<Animator>();
        body.offsets[HeightLevel.Head] = HeadOffset;
        body.offsets[HeightLevel.Arm] = ArmOffset;
        body.offsets[HeightLevel.Body] = BodyOffset;
        body.offsets[HeightLevel.FullWithLeg] = Vector3.Zero;
        foreach (var slot in Enum.GetValues<PartType>())
        {
            var slotObject = new SceneObject(slot.ToString(), hips.Transform);
            var place = slotObject.AddComponent<BodyPartPlace>();
            place.meshes.Add(slotObject.AddComponent<MeshRenderer>());
            body.bodyPartPlaces[slot] = place;
        }
        return root;
    }

    public void Dispose() => boot.Dispose();
}
