using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;

namespace Game.Content;

/// <summary>
/// A main-mode bot: the path-following character dressed as a five-slot body with a head of every kind,
/// hit, stun and invulnerability, a punch, boosters, a reach for parts on the ground and a name.
/// </summary>
public static class BotTemplate
{
    public const string Name = "Bot";
    public const float TakerRadius = 0.9f;

    public static readonly Vector3 HeadOffset = new(0f, -1.1f, 0f);
    public static readonly Vector3 ArmOffset = new(0f, -0.5f, 0f);

    private const string Names = "Bolt\nMaple\nZigzag\nPickle\nRocket\nNoodle\nPebble\nSprout";

    public static void Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var root = PathFollowerBotTemplate.Build();
        root.Name = Name;
        // The dressed body replaces the bare follower's capsule.
        root.Transform.Find("Body").SceneObject.SetActive(false);

        root.AddComponent<BotDamageRelay>();
        root.AddComponent<BotStunTimer>();
        root.AddComponent<BotImmortalTimer>();
        root.AddComponent<BotPunchAbility>().targets = 1 << PathFollowerBotTemplate.BotLayer;
        root.AddComponent<BotShootController>()._collisionMask = 1 << PathFollowerBotTemplate.BotLayer;
        AddBoosters(root);

        var body = BuildBody(root, out var model);
        var heads = root.AddComponent<HeadApplier>();
        foreach (var kind in Enum.GetValues<BodyType>())
            heads._headModels[kind] = Head(kind, model);

        var randomizer = root.AddComponent<BotBodyRandomizer>();
        randomizer.botBody = body;
        randomizer.headApplier = heads;
        randomizer.bodyColorStaticData = Resources.Load<BodyColorStaticData>(BodyColorAssets.Path);
        randomizer.bodyTypesPerLevelStaticData = Resources.Load<BodyTypesPerLevelStaticData>(ConfigService.BodyTypesPerLevelPath);

        var taker = new SceneObject("Part taker", root.Transform) { Layer = PathFollowerBotTemplate.BotLayer };
        taker.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var reach = taker.AddComponent<SphereCollider>();
        reach.Radius = TakerRadius;
        reach.IsTrigger = true;
        var takerPart = taker.AddComponent<TakerBotBodyPart>();
        takerPart._body = body;
        takerPart._collider = reach;

        root.AddComponent<BotController>();
        root.AddComponent<ParkourFollowBot>();
        root.AddComponent<BotDeath>();
        root.AddComponent<NickNameManger>().botNames = Names;
        return root;
    }

    private static Body BuildBody(SceneObject root, out Transform model)
    {
        model = new SceneObject("Model", root.Transform).Transform;
        var body = root.AddComponent<Body>();
        body.rootModel = model;
        body.offsets[HeightLevel.Head] = HeadOffset;
        body.offsets[HeightLevel.Arm] = ArmOffset;
        body.offsets[HeightLevel.Body] = ArmOffset;
        body.offsets[HeightLevel.FullWithLeg] = Vector3.Zero;
        Slot(body, model, PartType.Body, PrimitiveType.Cube, new Vector3(0f, 1.05f, 0f), new Vector3(0.55f, 0.6f, 0.35f));
        Slot(body, model, PartType.LeftHand, PrimitiveType.Capsule, new Vector3(-0.4f, 1.0f, 0f), new Vector3(0.18f, 0.3f, 0.18f));
        Slot(body, model, PartType.RightHand, PrimitiveType.Capsule, new Vector3(0.4f, 1.0f, 0f), new Vector3(0.18f, 0.3f, 0.18f));
        Slot(body, model, PartType.LeftLeg, PrimitiveType.Capsule, new Vector3(-0.15f, 0.4f, 0f), new Vector3(0.2f, 0.4f, 0.2f));
        Slot(body, model, PartType.RightLeg, PrimitiveType.Capsule, new Vector3(0.15f, 0.4f, 0f), new Vector3(0.2f, 0.4f, 0.2f));
        return body;
    }

    private static void Slot(Body body, Transform model, PartType type, PrimitiveType shape, Vector3 at, Vector3 size)
    {
        var o = PrimitiveObject.Create(shape, type.ToString(), model);
        o.Layer = PathFollowerBotTemplate.BotLayer;
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        var place = o.AddComponent<BodyPartPlace>();
        place.meshes.Add(o.GetComponent<MeshRenderer>());
        body.bodyPartPlaces[type] = place;
    }

    // Each kind's head is a shape of its own in the kind's colour: four shapes, in turn, at four sizes.
    private static SceneObject Head(BodyType kind, Transform model)
    {
        int k = (int)kind;
        var shape = (k % 4) switch { 0 => PrimitiveType.Sphere, 1 => PrimitiveType.Cube, 2 => PrimitiveType.Cylinder, _ => PrimitiveType.Capsule };
        var o = PrimitiveObject.Create(shape, "Head " + kind, model, BodyColorAssets.ColorOf(kind));
        o.Layer = PathFollowerBotTemplate.BotLayer;
        float size = 0.4f + 0.04f * (k / 4 % 4);
        o.Transform.LocalPosition = new Vector3(0f, 1.55f + size * 0.5f, 0f);
        o.Transform.LocalScale = new Vector3(size, shape == PrimitiveType.Capsule ? size * 0.6f : size, size);
        o.SetActive(false);
        return o;
    }

    private static void AddBoosters(SceneObject root)
    {
        var movement = root.GetComponent<Engine.Characters.NormalMovement>();
        var move = Booster<MoveBotBooster>(root, "Move booster", BoosterType.Speed2X, "#4FC3F7");
        move._normalMovement = movement;
        var jump = Booster<JumpBotBooster>(root, "Jump booster", BoosterType.Gravity2X, "#AED581");
        jump._normalMovement = movement;
        var shield = Booster<ShieldBotBooster>(root, "Shield booster", BoosterType.Shield, "#FFF176");
        root.AddComponent<BotBoosterController>()._baseBooster = new BaseBoosterBot[] { move, jump, shield };
    }

    private static T Booster<T>(SceneObject root, string name, BoosterType type, string colour) where T : BaseBoosterBot, new()
    {
        var o = new SceneObject(name, root.Transform);
        var booster = o.AddComponent<T>();
        booster._boosterType = type;
        var particle = PrimitiveObject.Create(PrimitiveType.Sphere, "Particle", o.Transform, Color.FromHex(colour));
        particle.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        particle.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
        particle.SetActive(false);
        booster._particle = particle;
        return booster;
    }
}
