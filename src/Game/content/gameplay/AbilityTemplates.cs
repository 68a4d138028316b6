/*
 * Equips a character with its abilities. Build expects the character's body components to be in
 * place, since the helpers read them from the root with GetComponent. Each ability gets an
 * inactive slot object under the root, with one ability component whose fields are filled here.
 * Parts such as the held weapon, the bullet pool and the dash trigger can hang on the character
 * outside the slot. Register has to come before Build, because a new wave pool asks Templates for
 * its bullet.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The abilities characters carry, each on a child object of the character: the hand weapons (fist, bat,
/// hammers), the wave thrown from a pool of translucent rings, the shock jump and the dash. The player
/// carries all seven; bots carry the same set, each picking one at spawn.
/// </summary>
public static class AbilityTemplates
{
    public const string WaveBullet = "WaveBullet";
    /// <summary>
    /// Sets both the ring of segments and the trigger, so that what is seen and what touches have
    /// the same size.
    /// </summary>
    public const float WaveRadius = 0.55f;
    public const float BlowRadius = 0.9f;
    public const float DashRadius = 0.9f;

    /// <summary>The dash's walking speed, as a multiple of the player's own.</summary>
    public const float DashSpeedMultiplier = 2.2f;
    private const string DashModifierGuid = "0e6b7c53-21f4-4d8a-9f0e-7a3c5b1d2e84";

    private static readonly Color WaveColor = new(0.35f, 0.85f, 1f, 0.45f);

    public static void Register() => Templates.Register(WaveBullet, BuildWave);

    /// <summary>
    /// Every ability of a character: the hand weapons (the player's second hammer too), the wave with its
    /// pool (<paramref name="waves"/> made up front), the jump and the dash. <paramref name="speedCounter"/>
    /// drives the dash's speed up; without one the dash only hits.
    /// </summary>
    public static BaseAbility[] Build(SceneObject root, DamageHandler owner, int targets, bool isPlayer, int waves, FloatModifiableCounter speedCounter)
    {
        var colours = Resources.Load<BodyColorStaticData>(BodyColorAssets.Path);
        var heads = root.GetComponent<HeadApplier>();
        var abilities = new List<BaseAbility>
        {
            Hand(root, owner, AbilityType.HandAbility, new Vector3(0.35f, 0.35f, 0.35f), colours, heads, targets, isPlayer),
            Hand(root, owner, AbilityType.BatAbility, new Vector3(0.15f, 0.9f, 0.15f), colours, heads, targets, isPlayer),
            Hand(root, owner, AbilityType.HammerAbility, new Vector3(0.45f, 0.3f, 0.3f), colours, heads, targets, isPlayer),
        };
        // The result is seven abilities for the player and six for a bot. The extra hammer comes
        // before the wave, so the wave has index 4 for the player and 3 for a bot: find an ability
        // by its type, not by its index.
        if (isPlayer)
            abilities.Add(Hand(root, owner, AbilityType.HammerAbility_1, new Vector3(0.55f, 0.4f, 0.4f), colours, heads, targets, isPlayer));
        abilities.Add(Wave(root, waves));
        abilities.Add(Jump(root, targets));
        abilities.Add(Dash(root, speedCounter));
        return abilities.ToArray();
    }

    /// <summary>
    /// Switched off before an ability is added, so that the ability's fields are filled while its
    /// object is inactive.
    /// </summary>
    private static SceneObject Slot(SceneObject root, AbilityType type)
    {
        var o = new SceneObject(type.ToString(), root.Transform);
        o.SetActive(false);
        return o;
    }

    private static BaseAbility Hand(SceneObject root, DamageHandler owner, AbilityType type, Vector3 size, BodyColorStaticData colours, HeadApplier heads, int targets, bool isPlayer)
    {
        var o = Slot(root, type);
        // Held in the right hand where the character has a posed arm, so that it swings with the arm.
        var poser = root.GetComponent<CharacterPoser>();
        bool inHand = poser != null && poser.rightArm != null;
        // On a posed arm the model is no child of the slot, so switching the slot doesn't switch
        // the model. The ability therefore gets it as _hand, and it is switched off by itself at
        // the end.
        var model = PrimitiveObject.Create(PrimitiveType.Cube, "Weapon", inHand ? poser.rightArm : o.Transform, Color.White);
        if (inHand)
        {
            // A longer weapon is pushed further out: the bat, 0.9 long, sits at z = 0.1 + 0.27 =
            // 0.37, the fist, 0.35 long, at 0.205.
            model.Transform.LocalPosition = new Vector3(0f, -0.66f, 0.1f + size.Y * 0.3f);
            model.Transform.LocalRotation = QuaternionUtil.Euler(80f, 0f, 0f);
        }
        else
        {
            model.Transform.LocalPosition = new Vector3(0.45f, 1f, 0.35f);
        }
        model.Transform.LocalScale = size;
        // Hangs on the slot and not on the weapon, so the point of the blow stays 0.9 ahead of the
        // character while the model swings. A radius of 0.9 around it reaches from the character's
        // own position to 1.8 ahead.
        var attackPoint = new SceneObject("AttackPoint", o.Transform);
        attackPoint.Transform.LocalPosition = new Vector3(0f, 0.9f, 0.9f);
        var weapon = model.AddComponent<HandWeapon>();
        weapon._attackPoint = attackPoint.Transform;
        weapon._radius = BlowRadius;
        weapon.characterLayerMask = targets;
        weapon._bodyColorStaticData = colours;
        weapon._renderer = new Renderer[] { model.GetComponent<Renderer>() };
        weapon._head = heads;
        weapon._weaponType = type;
        weapon._isPlayerWeapon = isPlayer;
        weapon._myDamageHandler = owner;
        var ability = o.AddComponent<HandAbility>();
        ability._abilityType = type;
        ability._hand = model;
        if (inHand)
            ability._handAnim = poser.animator;
        ability._weapon = weapon;
        model.SetActive(false);
        return ability;
    }

    private static BaseAbility Wave(SceneObject root, int waves)
    {
        var o = Slot(root, AbilityType.WaveAbility);
        o.Transform.LocalPosition = new Vector3(0f, 1f, 0.7f);
        // A pool already on the character is used as it is, and waves then has no effect.
        var pool = root.GetComponent<AbilityBulletPool>();
        if (pool == null)
        {
            var holder = new SceneObject("Bullets", root.Transform);
            pool = root.AddComponent<AbilityBulletPool>();
            pool._parent = holder.Transform;
            pool._bulletsParam = new[] { new BulletParam { Bullet = Templates.Get(WaveBullet), CountToSpawn = waves } };
        }
        var shoot = o.AddComponent<ShootAbility>();
        shoot._abilityType = AbilityType.WaveAbility;
        shoot._bulletType = BulletType.Wave;
        shoot._pool = pool;
        return shoot;
    }

    private static BaseAbility Jump(SceneObject root, int targets)
    {
        var o = Slot(root, AbilityType.JumpAbility);
        var jump = o.AddComponent<JumpAbility>();
        jump._abilityType = AbilityType.JumpAbility;
        jump._normalMovement = root.GetComponent<NormalMovement>();
        jump._actor = root.GetComponent<CharacterActor>();
        jump._attackPoint = root.Transform;
        jump.characterLayerMask = targets;
        jump._particle = Burst(o, "ShockParticle", new Color(1f, 0.75f, 0.3f), 40, 6f);
        return jump;
    }

    private static BaseAbility Dash(SceneObject root, FloatModifiableCounter speedCounter)
    {
        var o = Slot(root, AbilityType.SpeedAbility);
        var dash = o.AddComponent<PlayerSpeedAbitity>();
        dash._abilityType = AbilityType.SpeedAbility;
        dash._normalMovement = root.GetComponent<NormalMovement>();
        // A child of the root and not of the slot, so it has to be switched on and off separately.
        // The relay holds the dash because the two sit on different objects.
        var reach = new SceneObject("DashReach", root.Transform);
        reach.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var sphere = reach.AddComponent<SphereCollider>();
        sphere.Radius = DashRadius;
        sphere.IsTrigger = true;
        reach.AddComponent<DashTouchRelay>()._ability = dash;
        reach.SetActive(false);
        dash._coll = sphere;
        dash._particle = Trail(o);
        // Without a counter, playerSpeedCounter and both actions stay unset, so code that uses
        // them must allow for null. With one, a speed of 5 becomes 11 during the dash.
        if (speedCounter != null)
        {
            dash.playerSpeedCounter = speedCounter;
            var modifier = ConfigAsset.Create<FloatModifierContainer>("DashModifier");
            modifier.value = DashSpeedMultiplier;
            modifier.calculationType = ModifierCalculationType.Multiply;
            modifier.modifierType = ModifierValueType.Value;
            modifier.guid = DashModifierGuid;
            // Both actions hold the same modifier and differ only in add, so the end action refers
            // to exactly what the start action put on.
            dash._speedAction = Modify("DashStart", speedCounter, modifier, true);
            dash._endSpeedAction = Modify("DashEnd", speedCounter, modifier, false);
        }
        return dash;
    }

    private static SetFloatModifierAction Modify(string name, FloatModifiableCounter counter, FloatModifierContainer modifier, bool add)
    {
        var action = ConfigAsset.Create<SetFloatModifierAction>(name);
        action.targetModifiable = counter;
        action.value = modifier;
        action.add = add;
        return action;
    }

    private static ParticleSystem Burst(SceneObject parent, string name, Color color, int count, float speed)
    {
        var fx = new SceneObject(name, parent.Transform);
        fx.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var particle = fx.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.Looping = false;
        particle.StartSize = 0.25f;
        particle.StartSpeed = speed;
        particle.StartLifetime = 0.5f;
        // With no steady rate, particles come only from the burst at time 0. At speed 6 for 0.5
        // seconds they get about 3 units away.
        particle.RateOverTime = 0f;
        particle.Bursts.Add(new ParticleBurst(0f, count));
        particle.StartColor = color;
        return particle;
    }

    private static ParticleSystem Trail(SceneObject parent)
    {
        var fx = new SceneObject("DashParticle", parent.Transform);
        fx.Transform.LocalPosition = new Vector3(0f, 0.8f, -0.3f);
        var particle = fx.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.StartSize = 0.2f;
        particle.StartSpeed = 0.5f;
        particle.StartLifetime = 0.4f;
        // At 40 a second, each living 0.4 seconds, about 16 are in the air at once.
        particle.RateOverTime = 40f;
        particle.StartColor = new Color(0.6f, 0.9f, 1f);
        return particle;
    }

    // A vertical ring of translucent segments facing its way of travel, with a sphere trigger inside that
    // grows with it.
    private static SceneObject BuildWave()
    {
        var root = new SceneObject(WaveBullet);
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = WaveRadius;
        sphere.IsTrigger = true;
        var material = new Material { Name = "WaveRing", Color = WaveColor, Transparent = true, Lit = false };
        const int segments = 10;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var piece = PrimitiveObject.Create(PrimitiveType.Cube, "Ring", root.Transform, material: material);
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(a) * WaveRadius, MathF.Sin(a) * WaveRadius, 0f);
            // The angle is in radians and Euler takes degrees, hence the division. The added 90
            // turns the long x side along the circle: at a = 0 the piece sits at (0.55, 0) and
            // stands upright.
            piece.Transform.LocalRotation = QuaternionUtil.Euler(0f, 0f, a / Mathf.Deg2Rad + 90f);
            // The circle is 2π * 0.55, about 3.46 round, so ten pieces of 0.36 overlap slightly
            // and close the ring.
            piece.Transform.LocalScale = new Vector3(0.36f, 0.08f, 0.08f);
        }
        // As a type argument the name means the WaveBullet class, not the string constant declared
        // above.
        var wave = root.AddComponent<WaveBullet>();
        wave._bulletType = BulletType.Wave;
        return root;
    }
}
