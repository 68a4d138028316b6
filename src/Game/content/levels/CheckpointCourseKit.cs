/*
 * Builds the objects of a checkpoint course under the level kit's parent and wires their
 * components together. A level first makes its checkpoints and reward zones, then passes the
 * returned triggers as arrays to Manager and ZoneManager, and adds the progress label with the
 * number of checkpoints. The private helpers supply what both kinds of trigger carry: a hidden
 * star and cup, a particle burst and a sound. What happens when a player enters a trigger is
 * decided by the components, not here.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// The checkpoint courses' pieces: flags that turn from red to green when reached, a spinning star or cup
/// above each checkpoint and reward zone (the one the quests pay), the course manager with its progress
/// label, and the reward-zone manager.
/// </summary>
public static class CheckpointCourseKit
{
    public const string ProgressCanvas = "CourseProgress";

    /// <summary>
    /// FlagOpen colours only the cloth. FlagReached also colours the checkpoint's sparkle and the
    /// label's flag icon and bar, so changing it changes them all.
    /// </summary>
    public static readonly Color FlagOpen = Color.FromHex("#E74C3C");
    public static readonly Color FlagReached = Color.FromHex("#2ECC71");
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color Cup = Color.FromHex("#F2A541");

    /// <summary>A checkpoint standing at <paramref name="at"/> (its foot on the walkable top).</summary>
    public static CheckpointTrigger Checkpoint(LevelKit kit, string name, Vector3 at, float width)
    {
        // The parts below are children with local positions, so every offset counts from the foot
        // given by the caller. The width has to exceed 0.4: at that value the pole and the post
        // meet and the tape has no length.
        var so = new SceneObject(name, kit.Parent);
        so.Transform.Position = at;
        var box = so.AddComponent<BoxCollider>();
        // A trigger reports the player without blocking the way. Centred at 1.2 and 2.4 high, the
        // box reaches from the foot up to 2.4.
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1.2f, 0f);
        box.Size = new Vector3(width, 2.4f, 1.6f);

        var pole = PrimitiveObject.Create(PrimitiveType.Cylinder, "Pole", so.Transform, Color.FromHex("#F4F4F4"));
        // The height of the centre equals the y scale, which stands the pole on the ground because
        // the cylinder mesh is two units tall. The post follows the same rule, so change both
        // numbers together.
        pole.Transform.LocalPosition = new Vector3(-width * 0.5f + 0.2f, 1.6f, 0f);
        pole.Transform.LocalScale = new Vector3(0.14f, 1.6f, 0.14f);
        // The cloth gets a material of its own, since the trigger swaps it for the completed one
        // through the renderer set below.
        var cloth = PrimitiveObject.Create(PrimitiveType.Cube, "Flag", so.Transform, material: new Material { Name = "FlagOpen", Color = FlagOpen });
        // The cloth is 1.2 wide, so its near edge is at 0.25 from the left end, just inside the
        // pole, whose centre is at 0.2.
        cloth.Transform.LocalPosition = new Vector3(-width * 0.5f + 0.85f, 2.75f, 0f);
        cloth.Transform.LocalScale = new Vector3(1.2f, 0.75f, 0.06f);
        var post = PrimitiveObject.Create(PrimitiveType.Cylinder, "Post", so.Transform, Color.FromHex("#F4F4F4"));
        post.Transform.LocalPosition = new Vector3(width * 0.5f - 0.2f, 0.6f, 0f);
        post.Transform.LocalScale = new Vector3(0.14f, 0.6f, 0.14f);
        var tape = PrimitiveObject.Create(PrimitiveType.Cube, "Tape", so.Transform, Color.FromHex("#FFFFFF"));
        tape.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        // The tape runs from the pole's centre to the post's: with a width of 4 they stand at -1.8
        // and 1.8, and the tape is 3.6 long.
        tape.Transform.LocalScale = new Vector3(width - 0.4f, 0.08f, 0.04f);

        var trigger = so.AddComponent<CheckpointTrigger>();
        trigger.flagRenderer = cloth.GetComponent<MeshRenderer>();
        trigger.completedFlagMaterial = ReachedMaterial();
        trigger.effect = Sparkle(so.Transform, new Vector3(0f, 2f, 0f), FlagReached);
        trigger.activationSound = Sound(so.Transform, PlayerAssets.CollectedSoundPath);
        trigger.starVisual = Star(so.Transform, new Vector3(0f, 3.6f, 0f));
        trigger.cupVisual = CupVisual(so.Transform, new Vector3(0f, 3.4f, 0f));
        return trigger;
    }

    /// <summary>A glowing pad that pays the quests' reward once per visit.</summary>
    public static RewardZoneTrigger RewardZone(LevelKit kit, string name, Vector3 at)
    {
        // Built like a checkpoint, with its origin on the ground, but with a fixed size. The
        // trigger is a square of 3 by 3 round a pad 3 across, so its corners reach a little past
        // the visible disc.
        var so = new SceneObject(name, kit.Parent);
        so.Transform.Position = at;
        var box = so.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1.2f, 0f);
        box.Size = new Vector3(3f, 2.4f, 3f);
        var pad = PrimitiveObject.Create(PrimitiveType.Cylinder, "Pad", so.Transform, Color.FromHex("#7FDBFF"));
        pad.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        pad.Transform.LocalScale = new Vector3(3f, 0.04f, 3f);
        var ring = PrimitiveObject.Create(PrimitiveType.Cylinder, "Ring", so.Transform, Color.FromHex("#FFFFFF"));
        // Raised 0.01 above the pad's centre at the same thickness, so that the ring's top shows
        // over the pad instead of flickering in the same plane.
        ring.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        ring.Transform.LocalScale = new Vector3(2.2f, 0.04f, 2.2f);
        var zone = so.AddComponent<RewardZoneTrigger>();
        // Stars and cups have separate effects at the same point, which lets the zone play the one
        // that matches the reward.
        zone.starsEffect = Sparkle(so.Transform, new Vector3(0f, 1.5f, 0f), Gold);
        zone.cupsEffect = Sparkle(so.Transform, new Vector3(0f, 1.5f, 0f), Cup);
        zone.activationSound = Sound(so.Transform, PlayerAssets.CollectedSoundPath);
        zone.starVisual = Star(so.Transform, new Vector3(0f, 1.8f, 0f));
        zone.cupVisual = CupVisual(so.Transform, new Vector3(0f, 1.6f, 0f));
        return zone;
    }

    /// <summary>The course manager; it respawns on the player's failures (the fall channel).</summary>
    public static CheckpointManager Manager(LevelKit kit, CheckpointTrigger[] checkpoints, string postfix)
    {
        var so = new SceneObject("CheckpointManager", kit.Parent);
        // The object stays inactive while the fields are filled, so that the manager's start-up
        // callbacks run only at the SetActive(true) below and find the checkpoints, the postfix
        // and the event in place. Set any new field before that call.
        so.SetActive(false);
        var manager = so.AddComponent<CheckpointManager>();
        // The array is kept by reference and in the caller's order.
        manager.checkpoints = checkpoints;
        manager.saveKeyPostfix = postfix;
        manager.failedEvent = Resources.Load<VoidEventChannel>(PlayerAssets.FallDeathChannelPath);
        so.SetActive(true);
        return manager;
    }

    public static RewardZoneManager ZoneManager(LevelKit kit, RewardZoneTrigger[] zones)
    {
        var so = new SceneObject("RewardZoneManager", kit.Parent);
        // Inactive for the same reason as in Manager: the zones have to be set before the
        // component wakes.
        so.SetActive(false);
        so.AddComponent<RewardZoneManager>().zones = zones;
        so.SetActive(true);
        return so.GetComponent<RewardZoneManager>();
    }

    /// <summary>The HUD label over the screen's top: the checkpoint number and a bar of the way done.</summary>
    public static CheckpointProgressUI ProgressLabel(LevelKit kit, int total, string postfix)
    {
        // The caller passes the postfix and the total separately from Manager, so for one course
        // it has to keep them in step with that manager's postfix and checkpoint array.
        var so = new SceneObject(ProgressCanvas, kit.Parent);
        so.AddComponent<RectTransform>();
        // Below the UI root: an open window must cover the label, not wear it over its title.
        UiBuild.ScreenCanvas(so, -1);
        var root = so.GetComponent<RectTransform>();
        // Both anchors sit at the middle of the top edge, which keeps the panel there at any
        // screen width. With its centre 52 below the edge and a height of 74, it covers 15 to 89
        // below the top.
        var panel = UiBuild.Element("Panel", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(320f, 74f));
        var back = panel.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(20f);
        back.Color = new Color(0.08f, 0.1f, 0.16f, 0.78f);
        back.RaycastTarget = false;
        var flag = UiBuild.Centered("FlagIcon", panel, new Vector2(-122f, 0f), new Vector2(36f, 26f));
        var flagImage = flag.AddComponent<Image>();
        flagImage.Color = FlagReached;
        flagImage.RaycastTarget = false;
        var caption = UiBuild.Label("Caption", panel, "Checkpoint", 22, new Vector2(-20f, 16f), new Vector2(160f, 30f));
        caption.Color = new Color(0.85f, 0.9f, 1f);
        var number = UiBuild.Label("LevelText", panel, "1", 40, new Vector2(110f, 2f), new Vector2(80f, 60f));
        number.FontStyle = FontStyle.Bold;
        var barBack = UiBuild.Centered("BarBack", panel, new Vector2(-20f, -16f), new Vector2(190f, 14f));
        var barBackImage = barBack.AddComponent<Image>();
        barBackImage.Sprite = Sprite.Rounded(7f);
        barBackImage.Color = new Color(0.25f, 0.28f, 0.36f);
        barBackImage.RaycastTarget = false;
        // Same place and size as the bar's back and created after it, so it is drawn over it and
        // covers it exactly when full.
        var fill = UiBuild.Centered("ProgressFill", panel, new Vector2(-20f, -16f), new Vector2(190f, 14f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite.Rounded(7f);
        fillImage.Color = FlagReached;
        // A filled image shows only its FillAmount share, from 0 to 1: at 0.5, 95 of the 190 units
        // are visible. Progress therefore changes the amount and never the size, and the bar
        // starts empty.
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        fillImage.RaycastTarget = false;

        var progress = so.AddComponent<CheckpointProgressUI>();
        progress.progressFill = fillImage;
        progress.levelText = number;
        progress.saveKeyPostfix = postfix;
        progress.totalCheckpoints = total;
        return progress;
    }

    // A golden eight-pointed star: two flat squares turned against each other, spinning and bobbing.
    private static SceneObject Star(Transform parent, Vector3 local)
    {
        var star = new SceneObject("StarVisual", parent);
        star.Transform.LocalPosition = local;
        for (int i = 0; i < 2; i++)
        {
            // The first square is unturned and the second is turned by 45 degrees, which gives the
            // eight points.
            var point = PrimitiveObject.Create(PrimitiveType.Cube, "StarPoint", star.Transform, Gold);
            point.Transform.LocalRotation = QuaternionUtil.Euler(0f, 0f, 45f * i);
            point.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.14f);
        }
        var core = PrimitiveObject.Create(PrimitiveType.Sphere, "StarCore", star.Transform, Color.FromHex("#FFF3B0"));
        // Deeper than the squares, 0.22 against 0.14, so the core bulges out on both faces.
        core.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.22f);
        // The rotator sits on the parent, so the points and the core move as one piece.
        star.AddComponent<FloatingRotator>();
        // Starts hidden; the trigger that holds the reference decides when to show it.
        star.SetActive(false);
        return star;
    }

    /// <summary>
    /// Stacks three cylinders round the local origin: the foot from -0.25 to -0.15, the stem from
    /// -0.2 to 0.2 and the bowl from -0.05 to 0.55. They overlap, so no gap shows while the cup
    /// turns.
    /// </summary>
    private static SceneObject CupVisual(Transform parent, Vector3 local)
    {
        var cup = new SceneObject("CupVisual", parent);
        cup.Transform.LocalPosition = local;
        var bowl = PrimitiveObject.Create(PrimitiveType.Cylinder, "Bowl", cup.Transform, Cup);
        bowl.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        bowl.Transform.LocalScale = new Vector3(0.6f, 0.3f, 0.6f);
        var stem = PrimitiveObject.Create(PrimitiveType.Cylinder, "Stem", cup.Transform, Cup);
        stem.Transform.LocalScale = new Vector3(0.14f, 0.2f, 0.14f);
        var foot = PrimitiveObject.Create(PrimitiveType.Cylinder, "Foot", cup.Transform, Cup);
        foot.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        foot.Transform.LocalScale = new Vector3(0.4f, 0.05f, 0.4f);
        // Runs twice, for -1 and 1. Each handle spans 0.31 to 0.41 from the axis, just outside the
        // bowl's radius of 0.3.
        for (int side = -1; side <= 1; side += 2)
        {
            var handle = PrimitiveObject.Create(PrimitiveType.Cube, "Handle", cup.Transform, Cup);
            handle.Transform.LocalPosition = new Vector3(side * 0.36f, 0.28f, 0f);
            handle.Transform.LocalScale = new Vector3(0.1f, 0.3f, 0.1f);
        }
        cup.AddComponent<FloatingRotator>();
        cup.SetActive(false);
        return cup;
    }

    /// <summary>
    /// Makes a single burst that waits to be played: 40 particles a second for half a second is
    /// about 20, and the last fade some 1.3 seconds after the start.
    /// </summary>
    private static ParticleSystem Sparkle(Transform parent, Vector3 local, Color color)
    {
        var fx = new SceneObject("Sparkle", parent);
        fx.Transform.LocalPosition = local;
        var particle = fx.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.Looping = false;
        // In world space, particles already in the air stay on their course even if the parent
        // moves.
        particle.SimulationSpace = ParticleSimulationSpace.World;
        particle.Duration = 0.5f;
        particle.StartSize = 0.16f;
        particle.StartSpeed = 3f;
        particle.StartLifetime = 0.8f;
        particle.RateOverTime = 40f;
        particle.StartColor = color;
        return particle;
    }

    /// <summary>
    /// The source gets a child object of its own and stays silent until it is played.
    /// </summary>
    private static AudioSource Sound(Transform parent, string clipPath)
    {
        var source = new SceneObject("ActivationSound", parent).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Resources.Load<AudioClip>(clipPath);
        return source;
    }

    /// <summary>
    /// Returns a new material on each call, so no two checkpoints share one and a change to one
    /// flag leaves the others alone.
    /// </summary>
    private static Material ReachedMaterial() => new() { Name = "FlagReached", Color = FlagReached };
}
