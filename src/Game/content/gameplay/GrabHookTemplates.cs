/*
 * Builds the grab hook's templates and fits the player with the components that use them. Register
 * makes the hook and the two particle bursts first and passes their templates to the controller,
 * which is built with a spawn point, a rope and an effect manager. AddTo is the player's side: it
 * loads the gravity and equip channels and the item collection that GameEffectAssets registers, so
 * that registration has to come first. The controller template reaches the player through that
 * item collection, not by a direct reference.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The grab hook the player equips from the inventory bar: the hook model, the rope from the hand to it,
/// the sparks of a hit and the puff of a miss; and the player's side of it (the equipment with its mounts,
/// the gravity receiver and the contact forwarder).
/// </summary>
public static class GrabHookTemplates
{
    public const string Controller = "GrabHookController";
    public const string Hook = "GrabHook";
    public const string HitFx = "HitGrabHookFx";
    public const string MissFx = "MissGrabHookFx";
    public const string HeadMount = "HeadHandPoint";

    private static readonly Color Steel = Color.FromHex("#37474F");
    private static readonly Color RopeColor = Color.FromHex("#FFB300");

    public static void Register()
    {
        // The three templates are kept in locals because the controller's factory captures them,
        // which is why the controller is registered last.
        var hook = Templates.Register(Hook, BuildHook);
        var hit = Templates.Register(HitFx, () => Burst(HitFx, Color.FromHex("#FFD54F"), 0.18f, 5f));
        var miss = Templates.Register(MissFx, () => Burst(MissFx, Color.FromHex("#CFD8DC"), 0.3f, 1.5f));
        Templates.Register(Controller, () => BuildController(hook, hit, miss));
    }

    /// <summary>Gives the player its gravity receiver, contact forwarder and item equipment.</summary>
    public static void AddTo(SceneObject player, Body body, NormalMovement movement)
    {
        var gravity = player.AddComponent<NormalMovementController>();
        gravity._normalMovement = movement;
        gravity._gravity = FrameworkAssets.LoadChannel<NormalMovementGravityModifier>(GameEffectAssets.GravityChannel);
        player.AddComponent<CollisionProvider>();

        var equipment = player.AddComponent<PlayerItemEquipment>();
        equipment.body = body;
        equipment.gameItemCollection = Resources.Load<GameItemCollection>(GameEffectAssets.ItemCollectionPath);
        equipment.itemEquipEvent = FrameworkAssets.LoadChannel<ItemEquipEvent>(GameEffectAssets.ItemEquipChannel);
        // The head mount is a child of the player itself, not of a body part, so it exists even
        // when the body is null or has no hands.
        var head = new SceneObject(HeadMount, player.Transform);
        head.Transform.LocalPosition = new Vector3(0.35f, 1.9f, 0.2f);
        equipment.headHandPoint = head.Transform;
        // Held in the right hand, else the left, pointing forward.
        AddMount(equipment, body, PartType.RightHand);
        AddMount(equipment, body, PartType.LeftHand);
    }

    /// <summary>
    /// Adds an equip point for one hand. Without a body, an entry for the slot or a place in it,
    /// the slot is simply left out of equipPoints: a body with only a left hand ends up with one
    /// point, and a null body with none. The null test on the body has to stay first, as the lookup
    /// after it reads the body.
    /// </summary>
    private static void AddMount(PlayerItemEquipment equipment, Body body, PartType slot)
    {
        if (body == null || !body.bodyPartPlaces.TryGetValue(slot, out var place) || place == null)
            return;
        equipment.equipPoints[slot] = new ItemEquipPointSettings
        {
            Parent = place.Transform,
            Position = new Vector3(0f, -0.35f, 0.15f),
            Rotation = Vector3.Zero,
            Scale = Vector3.One,
        };
    }

    private static SceneObject BuildController(Template hook, Template hit, Template miss)
    {
        var root = new SceneObject(Controller);
        var controller = root.AddComponent<GrabHookController>();
        controller.hookPrefab = hook;
        var spawn = new SceneObject("HookSpawnPoint", root.Transform);
        controller.hookSpawnPoint = spawn.Transform;

        var ropeObject = new SceneObject("Rope", root.Transform);
        var line = ropeObject.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        // The two ends are world positions, so the rope can span from the hand to a distant hook
        // without the root's own movement or rotation shifting its points.
        line.UseWorldSpace = true;
        line.StartWidth = 0.06f;
        line.EndWidth = 0.06f;
        line.StartColor = RopeColor;
        line.EndColor = RopeColor;
        line.SharedMaterial = new Material { Name = "GrabRope", Color = RopeColor, Lit = false };
        var rope = ropeObject.AddComponent<RopeLine>();
        rope.line = line;
        rope.start = spawn.Transform;
        controller.rope = rope;

        // The controller and the effect manager get the same channel object. The controller has no
        // other link to the manager here, so giving them different channels would cut the bursts
        // off.
        var channel = FrameworkAssets.LoadChannel<ShowFXEventChannel>(GameEffectAssets.ShowFxChannel);
        controller.showFXEventChannel = channel;
        var fx = new SceneObject("GrabHookFx", root.Transform).AddComponent<GameFxManager>();
        fx.showFXEventChannel = channel;
        fx.fxContainers = new[]
        {
            Fx(nameof(GameFxIdentifierMap.HitGrabHookIdentifier), hit),
            Fx(nameof(GameFxIdentifierMap.MissGrabHookIdentifier), miss),
        };
        return root;
    }

    /// <summary>
    /// TimeToDestroy has to outlast the burst: Burst emits for 0.25 and its particles live for 0.5,
    /// so the last are gone after about 0.75, half of the 1.5 allowed.
    /// </summary>
    private static UDToFxContainer Fx(string identifier, Template template)
        => new() { id = ConfigAsset.Create<GameFxIdentifier>(identifier), fx = template, IsPrefab = true, TimeToDestroy = 1.5f };

    private static SceneObject BuildHook()
    {
        var root = new SceneObject(Hook);
        var shaft = PrimitiveObject.Create(PrimitiveType.Cylinder, "Shaft", root.Transform, Steel);
        shaft.Transform.LocalScale = new Vector3(0.08f, 0.18f, 0.08f);
        // The shaft is long along its local Y axis, and the quarter turn about X lays it along Z,
        // the direction the claws point.
        shaft.Transform.LocalRotation = QuaternionUtil.Euler(90f, 0f, 0f);
        for (int i = 0; i < 3; i++)
        {
            var claw = PrimitiveObject.Create(PrimitiveType.Cube, "Claw", root.Transform, Steel);
            float a = i * 120f;
            // The right-hand rotation applies first: each claw is tilted by 35 degrees, then
            // turned about the shaft to 0, 120 or 240 degrees. Swapping the factors would tilt all
            // three the same way instead of spreading them evenly.
            claw.Transform.LocalRotation = QuaternionUtil.Euler(0f, 0f, a) * QuaternionUtil.Euler(-35f, 0f, 0f);
            // The offset is turned by the same angle so that each claw sits where it points. At
            // 120 degrees the height of 0.08 becomes -0.04 with about 0.07 to the side, while the
            // 0.2 forward is unchanged.
            claw.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.08f, 0.2f), QuaternionUtil.Euler(0f, 0f, a));
            claw.Transform.LocalScale = new Vector3(0.04f, 0.04f, 0.16f);
        }
        return root;
    }

    /// <summary>
    /// At a rate of 120 for 0.25 without looping, a burst emits about 30 particles. World space
    /// leaves them where they were emitted even if the object moves.
    /// </summary>
    private static SceneObject Burst(string name, Color color, float size, float speed)
    {
        var fx = new SceneObject(name);
        var particle = fx.AddComponent<ParticleSystem>();
        particle.Looping = false;
        particle.SimulationSpace = ParticleSimulationSpace.World;
        particle.Shape = ParticleShape.Sphere;
        particle.ShapeRadius = 0.2f;
        particle.Duration = 0.25f;
        particle.StartSize = size;
        particle.StartSpeed = speed;
        particle.StartLifetime = 0.5f;
        particle.RateOverTime = 120f;
        particle.StartColor = color;
        return fx;
    }
}
