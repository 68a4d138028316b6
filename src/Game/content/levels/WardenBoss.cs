/*
 * Assembles the warden from primitives and wires up his BossController. Build first turns the
 * patrol positions into marker objects, then makes the body, collision capsule, hit effect and
 * sounds on an inactive object, fills the controller's fields and only then activates it. The zone
 * comes last, since it needs the finished controller. Markers and zone hang on the given parent
 * and not on the warden, so they stay put while he walks.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// The prison's warden: a hulking guard in a dark uniform with a helmet, glowing red eyes and a baton, on a
/// capsule controller, with the yard's trigger volume as his zone and the patrol loop's markers.
/// </summary>
public static class WardenBoss
{
    public const string Name = "Warden";

    /// <summary>
    /// The patrol list must not be null; an empty one gives a controller without patrol points.
    /// Patrol, start and zone centre are world positions, and the markers keep the list's order.
    /// The returned controller is the one the zone refers to.
    /// </summary>
    public static BossController Build(Transform parent, Vector3 start, IReadOnlyList<Vector3> patrol, Vector3 zoneCenter, Vector3 zoneSize)
    {
        var points = new Transform[patrol.Count];
        var loop = new SceneObject("PatrolPoints", parent);
        for (int i = 0; i < patrol.Count; i++)
        {
            var point = new SceneObject("PatrolPoint " + i, loop.Transform);
            point.Transform.Position = patrol[i];
            points[i] = point.Transform;
        }

        var so = new SceneObject(Name, parent);
        // Inactive until every field is set, so that the controller does not wake with its
        // references still empty.
        so.SetActive(false);
        so.Transform.Position = start;
        var controller = so.AddComponent<CharacterController>();
        controller.Radius = 0.8f;
        controller.Height = 3.2f;
        // Half the height, which puts the bottom of the capsule at the object's origin. The start
        // position is therefore where his feet go, and the body parts are measured up from there.
        controller.Center = new Vector3(0f, 1.6f, 0f);
        var uniform = Color.FromHex("#2C3E66");
        Part(so, PrimitiveType.Capsule, "Body", new Vector3(0f, 1.5f, 0f), new Vector3(1.5f, 1.1f, 1.1f), uniform);
        Part(so, PrimitiveType.Cube, "Belt", new Vector3(0f, 1.05f, 0f), new Vector3(1.45f, 0.22f, 1.1f), Color.FromHex("#1B1B1B"));
        Part(so, PrimitiveType.Cube, "Badge", new Vector3(0.35f, 2.1f, 0.55f), new Vector3(0.25f, 0.25f, 0.05f), Color.FromHex("#FFD23F"));
        Part(so, PrimitiveType.Sphere, "Head", new Vector3(0f, 2.85f, 0f), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#D8A27A"));
        Part(so, PrimitiveType.Cylinder, "Helmet", new Vector3(0f, 3.25f, 0f), new Vector3(0.9f, 0.18f, 0.9f), Color.FromHex("#1E2A47"));
        Part(so, PrimitiveType.Cube, "Visor", new Vector3(0f, 3.12f, 0.42f), new Vector3(0.7f, 0.08f, 0.3f), Color.FromHex("#1E2A47"));
        // One unlit material for both eyes, so they keep their full red in shade.
        var eye = new Material { Name = "WardenEye", Color = Color.FromHex("#FF2A2A"), Lit = false };
        for (int side = -1; side <= 1; side += 2)
        {
            // Part can only give a plain colour, so the eye is made white and its material
            // replaced at once.
            Part(so, PrimitiveType.Sphere, "Eye", new Vector3(side * 0.16f, 2.92f, 0.36f), new Vector3(0.12f, 0.1f, 0.08f), Color.White).GetComponent<MeshRenderer>().SharedMaterial = eye;
            Part(so, PrimitiveType.Capsule, "Arm", new Vector3(side * 0.95f, 1.6f, 0f), new Vector3(0.45f, 0.75f, 0.45f), uniform);
            Part(so, PrimitiveType.Capsule, "Leg", new Vector3(side * 0.38f, 0.45f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex("#1B2440"));
        }
        var baton = Part(so, PrimitiveType.Cylinder, "Baton", new Vector3(1.05f, 1.2f, 0.45f), new Vector3(0.14f, 0.6f, 0.14f), Color.FromHex("#111111"));
        // Tipped 70 degrees about the x axis, so the baton points forward from the right hand
        // rather than standing upright.
        baton.Transform.LocalRotation = QuaternionUtil.Euler(70f, 0f, 0f);
        BlobShadows.Add(so, 1.1f);

        var hit = new SceneObject("HitParticle", so.Transform);
        // 1.4 ahead of him, beyond the capsule's radius of 0.8, so the sparks show in front of the
        // body and not inside it.
        hit.Transform.LocalPosition = new Vector3(0f, 1.2f, 1.4f);
        var particle = hit.AddComponent<ParticleSystem>();
        // Neither starts by itself nor repeats: each burst has to be played. At a rate of 90 over
        // 0.3 seconds, one burst is about 27 particles.
        particle.PlayOnAwake = false;
        particle.Looping = false;
        particle.Duration = 0.3f;
        particle.StartSize = 0.35f;
        particle.StartSpeed = 4f;
        particle.StartLifetime = 0.5f;
        particle.RateOverTime = 90f;
        particle.StartColor = Color.FromHex("#FFB03B");

        var boss = so.AddComponent<BossController>();
        boss.characterController = controller;
        boss.animator = so.AddComponent<Animator>();
        boss.hitParticle = particle;
        // Both sounds reuse the player's clips, so those paths must be registered before Build
        // runs.
        boss.hitSound = Sound(so, "HitSound", PlayerAssets.FailedSoundPath);
        boss.walkSound = Sound(so, "WalkSound", PlayerAssets.StepSoundPath);
        // Only the steps loop, so they run on until stopped.
        boss.walkSound.Loop = true;
        boss.patrolPoints = points;
        so.SetActive(true);

        var zone = new SceneObject("BossZone", parent);
        // The zone's size is given in world units, as the object is left unscaled.
        zone.Transform.Position = zoneCenter;
        zone.AddComponent<BoxCollider>().Size = zoneSize;
        zone.AddComponent<BossZone>().bossController = boss;
        return boss;
    }

    /// <summary>
    /// Returns the part so that the caller can go on to turn it, as with the baton, or change its
    /// material, as with the eyes.
    /// </summary>
    private static SceneObject Part(SceneObject root, PrimitiveType type, string name, Vector3 local, Vector3 scale, Color color)
    {
        var part = PrimitiveObject.Create(type, name, root.Transform, color);
        part.Transform.LocalPosition = local;
        part.Transform.LocalScale = scale;
        return part;
    }

    /// <summary>
    /// Puts each source on a child object of its own, so hit and steps can sound together and both
    /// move with the warden.
    /// </summary>
    private static AudioSource Sound(SceneObject root, string name, string clipPath)
    {
        var source = new SceneObject(name, root.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Resources.Load<AudioClip>(clipPath);
        return source;
    }
}
