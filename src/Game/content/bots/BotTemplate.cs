using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// A main-mode bot: the game's character (its slots tinted by kind, a head of every kind, the poser) made a
/// path follower, with the characters' own hit, stun and invulnerability, an ability, boosters, a reach for
/// parts on the ground and a name. Its abilities are the melee weapons, the wave, the shock jump and the dash.
/// </summary>
public static class BotTemplate
{
    public const string Name = "Bot";
    public const float TakerRadius = 0.9f;
    public const float SwingRange = 2f;
    public const float WaveReach = 9f;

    /// <summary>Who a bot aims at and hits: the player and the other bots.</summary>
    public const int CharacterMask = (1 << PathFollowerBotTemplate.BotLayer) | (1 << CharacterTemplates.PlayerLayer);

    /// <summary>Where the name label floats: just over the tallest head, a third of a unit high.</summary>
    public const float NameHeight = 2.45f;
    public const float NameScale = 0.01f;

    private const string Names = "Bolt\nMaple\nZigzag\nPickle\nRocket\nNoodle\nPebble\nSprout";

    public static void Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var root = EngineObject.Instantiate(Templates.Get(CharacterTemplates.Character));
        root.Name = Name;
        PathFollowerBotTemplate.AddWalker(root);
        var body = root.GetComponent<Body>();

        var damage = root.AddComponent<DamageHandler>();
        root.AddComponent<StunEffect>();
        CharacterModel.Drive(root);
        root.AddComponent<ImmortalEffect>();
        var abilities = root.AddComponent<AbilityController>();
        abilities._damageHandler = damage;
        abilities._baseAbilitys = AbilityTemplates.Build(root, damage, CharacterMask, isPlayer: false, waves: 1, speedCounter: null);
        var shooter = root.AddComponent<BotShootController>();
        shooter._abilityController = abilities;
        shooter._collisionMask = CharacterMask;
        // A swing is worth trying only on someone within reach; a wave carries about as far as it travels.
        shooter._shootRange = SwingRange;
        shooter._throwRange = WaveReach;
        AddBoosters(root);

        var randomizer = root.AddComponent<BotBodyRandomizer>();
        randomizer.botBody = body;
        randomizer.headApplier = root.GetComponent<HeadApplier>();
        randomizer.bodyColorStaticData = Resources.Load<BodyColorStaticData>(BodyColorAssets.Path);
        randomizer.bodyTypesPerLevelStaticData = Resources.Load<BodyTypesPerLevelStaticData>(ConfigService.BodyTypesPerLevelPath);

        var taker = new SceneObject("Part taker", root.Transform);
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
        var names = root.AddComponent<NickNameManger>();
        names.botNames = Names;
        names.nicknameText = NameLabel(root);
        LevelCulling.AddPosing(root);
        // Bots live on their own layer throughout, so that the wall check never sees another bot; the reach
        // for parts has a layer of its own that meets parts alone.
        SetLayer(root.Transform, PathFollowerBotTemplate.BotLayer);
        taker.Layer = PartLayers.PartTaker;
        return root;
    }

    /// <summary>
    /// A world-space canvas over a character's head, turned to the camera and kept about one size on screen
    /// from near to far, for a tag (a name, a race number) to sit on.
    /// </summary>
    internal static SceneObject HeadTag(SceneObject root, string name, float height, float scale, Vector2 size)
    {
        var holder = new SceneObject(name, root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, height, 0f);
        holder.Transform.LocalScale = new Vector3(scale, scale, scale);
        holder.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        holder.AddComponent<RectTransform>().SizeDelta = size;
        holder.AddComponent<LookToCamera>();
        holder.AddComponent<NickNameLabelSize>();
        return holder;
    }

    // A small world-space label over the head, turned to the camera so that it always reads.
    private static Label NameLabel(SceneObject root)
    {
        var holder = HeadTag(root, "NickName", NameHeight, NameScale, new Vector2(150f, 38f));
        var back = holder.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(19f);
        back.Color = new Color(0f, 0f, 0f, 0.45f);
        back.RaycastTarget = false;
        var text = new SceneObject("Name", holder.Transform);
        var rt = text.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var label = text.AddComponent<Label>();
        label.FontSize = 26;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        return label;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    private static void AddBoosters(SceneObject root)
    {
        var movement = root.GetComponent<NormalMovement>();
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
