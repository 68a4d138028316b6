/*
 * Static factory methods assemble ready-made level pieces from scene objects, primitives and
 * colliders. An interactive piece starts as an empty root at a world position, gets a trigger box
 * and visible children through Part, and then gets a behaviour component whose fields are filled
 * with the children just built. That component is returned, so a caller can wire it further; the
 * movement, firing and fading happen in those components, not here. The class keeps nothing
 * between calls except its colours. Calls are independent but for one order: Destination takes the
 * ItemTrigger that Ticket returns, so the ticket has to be built first.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Modes.Parkour;

namespace Game.Content;

/// <summary>
/// The parkour pieces a level can hold, built from primitives: a cannon that swings round and fires the
/// player, a slide with its exit, a ticket and the pad it is delivered to, dissolving steps, a platform
/// riding a closed path, spinners, a distance-swapped prop, and music and respawn zones.
/// </summary>
public static class ParkourElementKit
{
    public static readonly Color CannonBody = Color.FromHex("#2F3440");
    public static readonly Color CannonTrim = Color.FromHex("#E0B030");
    /// <summary>
    /// Shared by the ticket card, the delivery pad, the beacon's top and the delivery burst, so
    /// pickup and goal read as a pair; a change here recolours them together.
    /// </summary>
    public static readonly Color TicketGold = Color.FromHex("#FFD23F");
    /// <summary>
    /// Destination applies its own alpha of 0.55 to this colour for the beam, so editing it changes
    /// the hue and not the transparency.
    /// </summary>
    public static readonly Color Beacon = Color.FromHex("#7FDBFF");

    /// <summary>
    /// A cannon on the ground at <paramref name="at"/>, its mouth facing <paramref name="yaw"/> (degrees) at
    /// the player walking up; it turns half round and fires <paramref name="pitch"/> degrees above the
    /// opposite way with <paramref name="force"/>.
    /// </summary>
    public static CannonTrigger Cannon(LevelKit kit, string name, Vector3 at, float yaw, float pitch, float force)
    {
        var root = new SceneObject(name, kit.Parent);
        root.Transform.Position = at;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // A centre at 1.2 with a height of 2.4 makes the box reach from the ground up to 2.4. It
        // sits on the root, so it stays put when CannonGroup turns.
        box.Center = new Vector3(0f, 1.2f, 0f);
        box.Size = new Vector3(2.2f, 2.4f, 2.2f);
        Part(kit, PrimitiveType.Cylinder, "CannonPlinth", root.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(2.4f, 0.1f, 2.4f), CannonTrim);

        // Breech, barrel, muzzle, wheels, shot point and smoke hang under this child, whose
        // transform the trigger receives as cannonGroup. Turning it swings them as one while the
        // plinth, the trigger box and the sounds hold still.
        var group = new SceneObject("CannonGroup", root.Transform);
        group.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        group.Transform.LocalRotation = QuaternionUtil.Euler(0f, yaw, 0f);
        Part(kit, PrimitiveType.Sphere, "CannonBreech", group.Transform, Vector3.Zero, new Vector3(1.3f, 1.3f, 1.3f), CannonBody);
        var barrel = Part(kit, PrimitiveType.Cylinder, "CannonBarrel", group.Transform, Vector3.Zero, new Vector3(0.9f, 1.2f, 0.9f), CannonBody);
        // A cylinder stands along Y, so it is tipped from upright by 90 minus the pitch: with a
        // pitch of 40 it leans 50 degrees towards +Z and points 40 degrees above the horizon.
        var up = QuaternionUtil.Euler(90f - pitch, 0f, 0f);
        barrel.Transform.LocalRotation = up;
        // The offset is rotated by the same tilt, so it slides the part along the barrel's own
        // axis. A cylinder's Y scale acts as half its length, so the barrel runs from -0.3 behind
        // the pivot to 2.1 in front of it.
        barrel.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.9f, 0f), up);
        var rim = Part(kit, PrimitiveType.Cylinder, "CannonMuzzle", group.Transform, Vector3.Zero, new Vector3(1.05f, 0.12f, 1.05f), CannonTrim);
        rim.Transform.LocalRotation = up;
        // At 2 along the axis with a half length of 0.12, the ring spans 1.88 to 2.12 and so wraps
        // the barrel's end at 2.1.
        rim.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 2f, 0f), up);
        for (int side = -1; side <= 1; side += 2)
        {
            var wheel = Part(kit, PrimitiveType.Cylinder, "CannonWheel", group.Transform, new Vector3(side * 0.75f, -0.35f, 0f), new Vector3(1f, 0.12f, 1f), CannonTrim);
            // A quarter turn about Z lays the cylinder's axis along X, so it stands as a wheel on
            // an axle.
            wheel.Transform.LocalRotation = QuaternionUtil.Euler(0f, 0f, 90f);
        }
        var shot = new SceneObject("ShotPosition", group.Transform);
        shot.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // Here the aim is the forward axis (Z) and not Y as on the barrel, so raising it takes a
        // negative X angle. Both must derive from the same pitch, or the shot leaves in another
        // direction than the barrel shows.
        shot.Transform.LocalRotation = QuaternionUtil.Euler(-pitch, 0f, 0f);

        var smoke = new SceneObject("CannonSmoke", group.Transform);
        // 2.2 along the axis is just past the muzzle ring, which ends at 2.12, so the puff starts
        // outside the barrel.
        smoke.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 2.2f, 0f), up);
        var particle = smoke.AddComponent<ParticleSystem>();
        // With autoplay and looping off, the smoke waits to be played and then gives a single
        // burst of about 18 particles (60 a second for 0.3 seconds).
        particle.PlayOnAwake = false;
        particle.Looping = false;
        // World space leaves puffs already emitted where they are if the group turns afterwards.
        particle.SimulationSpace = ParticleSimulationSpace.World;
        particle.Duration = 0.3f;
        particle.StartSize = 0.5f;
        particle.StartSpeed = 4f;
        particle.StartLifetime = 0.7f;
        particle.RateOverTime = 60f;
        particle.StartColor = new Color(0.9f, 0.9f, 0.9f, 0.8f);

        var cannon = root.AddComponent<CannonTrigger>();
        cannon.cannonGroup = group.Transform;
        cannon.cannonParticleSystem = particle;
        cannon.jumpInCannonSFX = Sound(root.Transform, "JumpInCannon", PlayerAssets.JumpSoundPath);
        cannon.shotCannonSFX = Sound(root.Transform, "ShotCannon", PlayerAssets.FailedSoundPath);
        cannon.shotPosition = shot.Transform;
        cannon.force = force;
        return cannon;
    }

    /// <summary>
    /// A slippery ramp climbing from <paramref name="foot"/> along <paramref name="yaw"/>, with low rails:
    /// stepping onto it from the top slides the player down, and the pad at its foot hands control back.
    /// </summary>
    public static SlideTrigger Slide(LevelKit kit, Vector3 foot, float yaw, float run, float rise, float width, Color color)
    {
        var ramp = kit.Ramp("Slide", foot, yaw, run, rise, width, color);
        // Without friction the incline alone carries a body down; the rails get the same, so
        // brushing one does not brake the slide.
        ramp.GetComponent<BoxCollider>().Friction = 0f;
        kit.RampTreads(foot, yaw, run, rise, width, 1.5f, Color.White);
        // Run and rise are the horizontal and vertical legs, so the sloping surface is their
        // hypotenuse: a run of 4 and a rise of 3 give a length of 5.
        float length = MathF.Sqrt(run * run + rise * rise);
        var forward = Vector3.Transform(Vector3.UnitZ, QuaternionUtil.Euler(0f, yaw, 0f));
        var side = Vector3.Transform(Vector3.UnitX, QuaternionUtil.Euler(0f, yaw, 0f));
        // The ramp's own up is the normal of its slope, so offsets along it keep their distance
        // from the surface at any steepness; world up would not.
        var up = ramp.Transform.Up;
        for (int s = -1; s <= 1; s += 2)
        {
            // Half the width plus half the rail's 0.2 thickness puts its inner face flush with the
            // ramp's edge: for a width of 2.4 the offset is 1.3 to each side.
            var rail = kit.Box("SlideRail", ramp.Transform.Position + side * (s * (width * 0.5f + 0.1f)) + up * 0.3f,
                new Vector3(0.2f, 0.6f, length), Color.FromHex("#FFFFFF"), ramp.Transform.Rotation);
            rail.GetComponent<BoxCollider>().Friction = 0f;
        }

        var zone = new SceneObject("SlideZone", kit.Parent);
        // The zone is tilted like the ramp and lifted along its normal. With a height of 1.6 it
        // covers 0.1 to 1.7 from the ramp's centre line, where a player on the slope is.
        zone.Transform.SetPositionAndRotation(ramp.Transform.Position + up * 0.9f, ramp.Transform.Rotation);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Taking 0.6 off the length stops the zone 0.3 short of each end, which keeps it clear of
        // the exit pad at the foot.
        box.Size = new Vector3(width, 1.6f, length - 0.6f);
        var slide = zone.AddComponent<SlideTrigger>();

        // The ramp climbs along forward, so minus forward is where the player comes off. A depth
        // of 2.4 centred 1.6 out covers 0.4 to 2.8 from the foot, so the slide zone is left before
        // the exit is entered.
        var exitAt = foot - forward * 1.6f;
        var exit = new SceneObject("SlideExit", kit.Parent);
        exit.Transform.Position = exitAt + new Vector3(0f, 1f, 0f);
        var exitBox = exit.AddComponent<BoxCollider>();
        exitBox.IsTrigger = true;
        exitBox.Size = new Vector3(width + 1f, 2f, 2.4f);
        exit.AddComponent<FreeFallExitTrigger>();
        kit.Decor(PrimitiveType.Cube, "SlideExitMat", exitAt + new Vector3(0f, 0.01f, 0f), new Vector3(width + 1f, 0.02f, 2.4f), Color.FromHex("#FF6B9A"));
        return slide;
    }

    /// <summary>A zone where a flight ends: entering it the player walks again.</summary>
    public static FreeFallExitTrigger FreeFallExit(LevelKit kit, string name, Vector3 center, Vector3 size)
    {
        var so = new SceneObject(name, kit.Parent);
        so.Transform.Position = center;
        var box = so.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return so.AddComponent<FreeFallExitTrigger>();
    }

    /// <summary>A golden ticket turning above <paramref name="at"/>.</summary>
    public static ItemTrigger Ticket(LevelKit kit, Vector3 at)
    {
        var so = new SceneObject("TicketPickup", kit.Parent);
        so.Transform.Position = at;
        var box = so.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Centre and size place the trigger from the ground at the pickup's position up to 2.
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(1.6f, 2f, 1.6f);
        Part(kit, PrimitiveType.Cylinder, "TicketStand", so.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(1.4f, 0.05f, 1.4f), Color.FromHex("#C9A66B"));
        // The card and its stripe have their own child object, and only that is handed to
        // ItemTrigger; hiding or turning it leaves the stand and the trigger box untouched.
        var ticket = new SceneObject("Ticket", so.Transform);
        ticket.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        Part(kit, PrimitiveType.Cube, "TicketCard", ticket.Transform, Vector3.Zero, new Vector3(0.9f, 0.55f, 0.06f), TicketGold);
        Part(kit, PrimitiveType.Cube, "TicketStripe", ticket.Transform, new Vector3(0f, 0f, 0.04f), new Vector3(0.9f, 0.14f, 0.02f), Color.FromHex("#E04F5F"));
        var item = so.AddComponent<ItemTrigger>();
        item.ticket = ticket;
        return item;
    }

    /// <summary>The pad a ticket is delivered to: its beacon lights while the player carries the ticket.</summary>
    public static TicketDestination Destination(LevelKit kit, Vector3 at, ItemTrigger source, RewardedId booster)
    {
        var so = new SceneObject("TicketDestination", kit.Parent);
        so.Transform.Position = at;
        var box = so.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1.2f, 0f);
        box.Size = new Vector3(2.6f, 2.4f, 2.6f);
        Part(kit, PrimitiveType.Cylinder, "DestinationPad", so.Transform, new Vector3(0f, 0.04f, 0f), new Vector3(2.6f, 0.04f, 2.6f), TicketGold);
        // The ring's top at 0.09 stands 0.01 above the pad's at 0.08; with equal heights the two
        // surfaces would flicker through each other.
        Part(kit, PrimitiveType.Cylinder, "DestinationRing", so.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(1.8f, 0.03f, 1.8f), Color.FromHex("#E04F5F"));
        // One parent for beam and top lets TicketDestination switch the whole marker through a
        // single object.
        var beacon = new SceneObject("DestinationPoint", so.Transform);
        Part(kit, PrimitiveType.Cylinder, "BeaconBeam", beacon.Transform, new Vector3(0f, 3f, 0f), new Vector3(0.5f, 3f, 0.5f), Beacon.WithAlpha(0.55f));
        Part(kit, PrimitiveType.Sphere, "BeaconTop", beacon.Transform, new Vector3(0f, 6.3f, 0f), new Vector3(0.9f, 0.9f, 0.9f), TicketGold);
        // The beacon starts dark, since nobody carries the ticket when the level is built.
        beacon.SetActive(false);
        var fx = new SceneObject("DeliveredFX", so.Transform);
        fx.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var particle = fx.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.Looping = false;
        particle.SimulationSpace = ParticleSimulationSpace.World;
        particle.Duration = 0.5f;
        particle.StartSize = 0.2f;
        particle.StartSpeed = 4f;
        particle.StartLifetime = 0.9f;
        particle.RateOverTime = 50f;
        particle.StartColor = TicketGold;
        var destination = so.AddComponent<TicketDestination>();
        destination.destinationPoint = beacon;
        destination.destinatedFX = particle;
        // Links the goal to the one pickup it belongs to; a level with several tickets needs each
        // destination given its own source.
        destination.Source = source;
        destination.id = booster;
        return destination;
    }

    /// <summary>A step whose top is at <paramref name="top"/>; it fades under the player and is gone for a moment.</summary>
    public static DissolvePlatformTrigger DissolveStep(LevelKit kit, Transform parent, Vector3 at, float top, Vector3 size, Color color)
    {
        var so = new SceneObject("DissolveStep", parent);
        // The Y of at is ignored and top takes its place, so the root's origin lies on the walking
        // surface.
        so.Transform.Position = new Vector3(at.X, top, at.Z);
        var zone = so.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // The trigger fills the space from the surface to 1 above it, where a player's feet are.
        // It sits on the root, so the block's scale does not stretch it.
        zone.Center = new Vector3(0f, 0.5f, 0f);
        zone.Size = new Vector3(size.X, 1f, size.Z);
        var block = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "StepBlock", so.Transform, color));
        // Sinking the block by half its thickness brings its upper face level with the root: a
        // block 0.4 thick is lowered by 0.2.
        block.Transform.LocalPosition = new Vector3(0f, -size.Y * 0.5f, 0f);
        block.Transform.LocalScale = size;
        var solid = block.AddComponent<BoxCollider>();
        var step = so.AddComponent<DissolvePlatformTrigger>();
        step.meshRenderer = block.GetComponent<MeshRenderer>();
        // This is the solid block's collider and not the trigger on the root, so the step can stop
        // carrying the player while its zone goes on detecting.
        step.collider = solid;
        return step;
    }

    /// <summary>
    /// A platform riding the closed path through <paramref name="points"/> (its top at each point's height),
    /// once round every 1 / <paramref name="speed"/> seconds.
    /// </summary>
    public static Rotation LoopPlatform(LevelKit kit, string name, IReadOnlyList<Vector3> points, Vector3 size, float speed, Color color)
    {
        var path = new SceneObject(name + "Path", kit.Parent);
        // Throws if the list is empty, so a path needs at least one point.
        path.Transform.Position = points[0];
        var waypoints = path.AddComponent<Waypoints>();
        for (int i = 0; i < points.Count; i++)
        {
            var point = new SceneObject("Waypoint " + i, path.Transform);
            // The platform follows waypoints with its centre, so each is lowered by half the
            // thickness to keep the top at the given height: a point at 0.6 with a thickness of
            // 0.4 gives 0.4.
            point.Transform.Position = points[i] - new Vector3(0f, size.Y * 0.5f, 0f);
            waypoints.controlPoints.Add(point.Transform);
            kit.Decor(PrimitiveType.Cylinder, "PathBuoy", points[i] + new Vector3(0f, -0.6f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Color.FromHex("#FF8C42"));
        }
        var platform = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, name, kit.Parent, color));
        // Starts the platform on the lowered first waypoint and not on points[0], which would set
        // it half its thickness too high.
        platform.Transform.Position = waypoints.controlPoints[0].Position;
        platform.Transform.LocalScale = size;
        var body = platform.AddComponent<Rigidbody>();
        // A kinematic body is driven by its mover, so neither the player's weight nor a collision
        // pushes it off the path.
        body.IsKinematic = true;
        body.UseGravity = false;
        platform.AddComponent<BoxCollider>();
        var stripe = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "PlatformStripe", platform.Transform, Color.FromHex("#FFFFFF")));
        // Child values are fractions of the platform's scaled size. The top face is at 0.5, so a
        // stripe 0.02 thick centred at 0.51 rests exactly on it.
        stripe.Transform.LocalPosition = new Vector3(0f, 0.51f, 0f);
        stripe.Transform.LocalScale = new Vector3(0.9f, 0.02f, 0.2f);
        var mover = platform.AddComponent<Rotation>();
        mover.bezierCurve = waypoints;
        mover.speed = speed;
        return mover;
    }

    /// <summary>A trigger zone of the given component's kind.</summary>
    public static T Zone<T>(LevelKit kit, string name, Vector3 center, Vector3 size) where T : SceneComponent, new()
    {
        // Position and size are world values for the box's centre and full extents, not for its
        // floor: a zone 3 high centred at 2.1 covers 0.6 to 3.6.
        var so = new SceneObject(name, kit.Parent);
        so.Transform.Position = center;
        var box = so.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return so.AddComponent<T>();
    }

    public static MusicTrigger MusicZone(LevelKit kit, Vector3 center, Vector3 size, string clipPath)
    {
        // Zone supplies the object and its trigger box; only the clip is particular to this kind
        // of zone and is loaded by path.
        var zone = Zone<MusicTrigger>(kit, "MusicZone", center, size);
        zone.musicClip = Resources.Load<AudioClip>(clipPath);
        return zone;
    }

    /// <summary>A pinwheel on a pole whose blades turn a little every frame.</summary>
    public static VisualRotation Pinwheel(LevelKit kit, Vector3 foot, float height, Color blades)
    {
        // The Y scale is half the pole's length, so centring it at half the height makes it run
        // from the foot to the full height.
        kit.Decor(PrimitiveType.Cylinder, "PinwheelPole", foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.12f, height * 0.5f, 0.12f), Color.White);
        var hub = new SceneObject("Pinwheel", kit.Parent);
        // The hub stands 0.15 in front of the pole, so the blades sweep past it without cutting
        // through.
        hub.Transform.Position = foot + new Vector3(0f, height, 0.15f);
        for (int i = 0; i < 4; i++)
        {
            var blade = Part(kit, PrimitiveType.Cube, "PinwheelBlade", hub.Transform, Vector3.Zero, new Vector3(0.35f, 1.2f, 0.04f), i % 2 == 0 ? blades : Color.White);
            var turn = QuaternionUtil.Euler(0f, 0f, i * 90f);
            blade.Transform.LocalRotation = turn;
            // Moving the blade out by half its 1.2 length along its turned axis puts its inner end
            // on the hub. For i = 1 the offset (0, 0.6) becomes (-0.6, 0).
            blade.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.6f, 0f), turn);
        }
        var spin = hub.AddComponent<VisualRotation>();
        // Only Z is set, so the blades turn within their own plane.
        spin.rotation = new Vector3(0f, 0f, 3f);
        return spin;
    }

    /// <summary>A palm drawn in full near the player and as one plain stem from afar.</summary>
    public static LevelLOD Palm(LevelKit kit, Vector3 foot, float height, float radius)
    {
        var so = new SceneObject("Palm", kit.Parent);
        so.Transform.Position = foot;
        var real = new SceneObject("PalmDetailed", so.Transform);
        for (int i = 0; i < 4; i++)
        {
            // Four pieces stack end to end, each a quarter of the height. For a height of 5 the
            // centres are 0.625, 1.875, 3.125 and 4.375; each piece also shifts by 0.12 and thins
            // by 0.05, giving a leaning, tapering trunk.
            var seg = Part(kit, PrimitiveType.Cylinder, "PalmTrunk", real.Transform, new Vector3(i * 0.12f, height * (i + 0.5f) / 4f, 0f), new Vector3(0.45f - i * 0.05f, height / 8f, 0.45f - i * 0.05f), Color.FromHex("#8B6B3E"));
            seg.Transform.LocalRotation = QuaternionUtil.Euler(0f, 0f, -4f);
        }
        var crown = new Vector3(0.5f, height, 0f);
        for (int i = 0; i < 6; i++)
        {
            var turn = QuaternionUtil.Euler(0f, i * 60f, 25f);
            // The leaf is 2.2 long and centred 1 out along its turned axis, so its inner end
            // reaches 0.1 past the crown and the six leaves join without a gap.
            var leaf = Part(kit, PrimitiveType.Cube, "PalmLeaf", real.Transform, crown + Vector3.Transform(new Vector3(1f, 0f, 0f), turn), new Vector3(2.2f, 0.06f, 0.6f), Color.FromHex("#2E9E48"));
            leaf.Transform.LocalRotation = turn;
        }
        Part(kit, PrimitiveType.Sphere, "Coconut", real.Transform, crown - new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex("#6B4A2B"));
        var fake = new SceneObject("PalmFar", so.Transform);
        Part(kit, PrimitiveType.Cylinder, "PalmStem", fake.Transform, new Vector3(0.2f, height * 0.5f, 0f), new Vector3(0.4f, height * 0.5f, 0.4f), Color.FromHex("#8B6B3E"));
        Part(kit, PrimitiveType.Sphere, "PalmTuft", fake.Transform, crown, new Vector3(3f, 0.7f, 3f), Color.FromHex("#2E9E48"));
        // Just one of the two versions may show at a time; the detailed one is active from the
        // start and LevelLOD gets both.
        fake.SetActive(false);
        // The collider is on the root and not on either version, so the trunk stays solid
        // whichever is shown.
        var trunk = so.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.3f;
        trunk.Height = height;
        trunk.Center = new Vector3(0f, height * 0.5f, 0f);
        var lod = so.AddComponent<LevelLOD>();
        lod.radius = radius;
        lod.realObject = real;
        lod.fakeObject = fake;
        return lod;
    }

    /// <summary>The descriptor of a course piece laid between <paramref name="start"/> and <paramref name="end"/>.</summary>
    public static LevelElement Piece(LevelKit kit, string name, LevelElementType type, Vector3 start, Vector3 end)
    {
        // Root and StartPoint share the start position, and both points are set in world space.
        // The root can also serve as a parent for the piece's blocks.
        var root = new SceneObject(name, kit.Parent);
        root.Transform.Position = start;
        var startPoint = new SceneObject("StartPoint", root.Transform);
        startPoint.Transform.Position = start;
        var endPoint = new SceneObject("EndPoint", root.Transform);
        endPoint.Transform.Position = end;
        var element = root.AddComponent<LevelElement>();
        element.Type = type;
        element.StartPoint = startPoint.Transform;
        element.EndPoint = endPoint.Transform;
        return element;
    }

    private static SceneObject Part(LevelKit kit, PrimitiveType type, string name, Transform parent, Vector3 local, Vector3 scale, Color color)
    {
        // Position and scale are relative to the parent, and rotation is left to the caller. No
        // collider is added here; callers put theirs on the piece's root.
        var part = kit.Own(PrimitiveObject.Create(type, name, parent, color));
        part.Transform.LocalPosition = local;
        part.Transform.LocalScale = scale;
        return part;
    }

    private static AudioSource Sound(Transform parent, string name, string clipPath)
    {
        // Each sound gets its own child object and is kept from playing at load, so it is heard
        // only when the owning trigger plays it.
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Resources.Load<AudioClip>(clipPath);
        return source;
    }
}
