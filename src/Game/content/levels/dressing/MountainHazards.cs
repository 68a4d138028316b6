/*
 * Fills a level with moving hazards and toys: Dress is the entry point and calls a builder for
 * each feature, which creates scene objects, adds colliders and behaviour components and fills in
 * their fields. From then on those components do the work; this class runs nothing per frame and
 * hands back no references. The builders read their places from the position fields, so a feature
 * is moved by changing its field. The rolling balls are described by tables that share one lane
 * index. MountainShadows.Add finds those balls by name under kit.Parent, so it has to run after
 * Dress.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World;
using Game.Scripts.MountainBalls;
using Game.Scripts.Utils;

namespace Game.Content;

/// <summary>
/// The mountain's moving hazards and toys on the open snow east of the start: giant balls rolling down
/// their lanes (a touch kills), an ice hole that sends the player back to the course's checkpoint, two
/// trampolines, a ball and a goal, a snowcat that stops once a lap, a gliding floe, a fan whose gust pushes
/// across a gap, a pad back to the start, a few snowmen of eight, a giant keyboard, a rainbow staircase, and on the summit a doorway back to the menu.
/// </summary>
public static class MountainHazards
{
    /// <summary>
    /// Doubles as the height of the lane waypoints, so a ball's lowest point runs at Y 0. Ball
    /// doubles it for the scale, because the sphere primitive is 1 unit across.
    /// </summary>
    public const float BallRadius = 1.2f;
    /// <summary>Lane 0 runs 10 units at 5 a second: 2 s from its top to its foot, then back to the top.</summary>
    public static readonly Vector3[][] BallLanes =
    {
        new[] { new Vector3(22f, BallRadius, -26f), new Vector3(22f, BallRadius, -16f) },
        new[] { new Vector3(27f, BallRadius, -6f), new Vector3(27f, BallRadius, -27f) },
        new[] { new Vector3(8f, BallRadius, -25f), new Vector3(17f, BallRadius, -25f), new Vector3(17f, BallRadius, -19f) },
    };
    /// <summary>
    /// Read with the lane's index, so a new lane needs an entry here or Ball runs off the end of
    /// the array. Lane 1 covers 21 units at 6 a second in 3.5 s; lane 2 covers 9 + 6 = 15 units at
    /// 4 a second in 3.75 s.
    /// </summary>
    public static readonly float[] BallSpeeds = { 5f, 6f, 4f };

    public static readonly Vector3 IceHole = new(25f, 0f, 8f);
    public static readonly Vector3[] Trampolines = { new(20f, 0f, 6f), new(4f, 0f, -26f) };
    public static readonly Vector3 SoccerBallAt = new(22f, 0.5f, -2f);
    public static readonly Vector3 GoalAt = new(28.2f, 0f, -2f);
    /// <summary>
    /// A square of 10 units a side, 40 units a lap. Y is half the snowcat's 1.2 height plus 0.02,
    /// which keeps its underside just clear of Y 0.
    /// </summary>
    public static readonly Vector3[] SnowcatLoop = { new(-16f, 0.62f, -26f), new(-6f, 0.62f, -26f), new(-6f, 0.62f, -16f), new(-16f, 0.62f, -16f) };
    /// <summary>
    /// An index into SnowcatLoop, here the corner at X -6, Z -26. It places the painted mark as
    /// well as the driver's stop, so the two cannot drift apart; it must stay below the loop's
    /// length.
    /// </summary>
    public const int SnowcatStop = 1;
    /// <summary>
    /// The floe's centre: half its 0.4 height, so it spans Y 0 to 0.4.
    /// </summary>
    public static readonly Vector3 FloeAt = new(18f, 0.2f, 13f);
    /// <summary>
    /// The middle of the wind box, not a ground point: with GustSize it covers X 21 to 27, Y 0 to 3
    /// and Z 17.5 to 22.5. The fan post and its pad are worked out from these two values and move
    /// with them.
    /// </summary>
    public static readonly Vector3 GustCenter = new(24f, 1.5f, 20f);
    public static readonly Vector3 GustSize = new(6f, 3f, 5f);
    public static readonly Vector3 BackToStart = new(6f, 6f, 26f);
    public static readonly Vector3 StairFoot = new(-14f, 0f, 26f);

    /// <summary>
    /// Picked by lane modulo the length, so extra lanes reuse colours instead of failing.
    /// </summary>
    private static readonly Color[] BallColors = { Color.FromHex("#E74C3C"), Color.FromHex("#3498DB"), Color.FromHex("#F1C40F") };

    public static void Dress(LevelKit kit)
    {
        for (int i = 0; i < BallLanes.Length; i++)
            Ball(kit, i);
        // Zones are placed by their centre: 0.6 up with a height of 1.2 spans Y 0 to 1.2, so the
        // box starts at the ground. The water disc is only paint.
        var hole = ParkourElementKit.Zone<ShieldAwareRespawnTrigger>(kit, "IceHole", IceHole + new Vector3(0f, 0.6f, 0f), new Vector3(5f, 1.2f, 5f));
        kit.Decor(PrimitiveType.Cylinder, "IceHoleWater", IceHole + new Vector3(0f, 0.01f, 0f), new Vector3(5f, 0.02f, 5f), Color.FromHex("#1F4E79"));
        hole.SceneObject.Name = "IceHole";
        for (int i = 0; i < Trampolines.Length; i++)
            Trampoline(kit, Trampolines[i]);
        Football(kit);
        Snowcat(kit);
        Floe(kit);
        Gust(kit);
        // The pad stands at Y 6, and lifting the 2-high zone by 1 makes it span Y 6 to 8, from the
        // pad upwards.
        var back = ParkourElementKit.Zone<TeleportToSpawn>(kit, "BackToStart", BackToStart + new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        kit.Decor(PrimitiveType.Cylinder, "BackToStartPad", BackToStart + new Vector3(0f, 0.02f, 0f), new Vector3(2f, 0.03f, 2f), Color.FromHex("#3C7DD9"));
        back.audioSource = Sound(back.SceneObject.Transform);
        back.teleportSound = Resources.Load<AudioClip>(PlayerAssets.SpawnSoundPath);
        Snowmen(kit);
        MountainPiano.Build(kit);
        Staircase(kit);
        MenuPortal.Build(kit, MenuPortal.MountainSummitAt);
    }

    /// <summary>
    /// The ball must stay a direct child of kit.Parent under the name RollingBall, since
    /// MountainShadows searches for exactly that; renaming or nesting it would lose its shadow.
    /// </summary>
    private static void Ball(LevelKit kit, int lane)
    {
        var points = BallLanes[lane];
        var path = new SceneObject("BallLane " + lane, kit.Parent);
        var waypoints = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // Waypoints hang from a path object of their own. As children of the ball they would
            // travel with it and never be reached.
            var point = new SceneObject("Waypoint " + i, path.Transform);
            point.Transform.Position = points[i];
            waypoints[i] = point.Transform;
        }
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1] with { Y = 0.01f };
            var b = points[i] with { Y = 0.01f };
            // One box covers each segment plus 0.8 beyond it all round, so two boxes overlap at a
            // corner. Lane 2's first segment, X 8 to 17 at Z -25, gives 10.6 by 1.6. The box is
            // never turned, so segments must run along X or Z; a diagonal one would paint a whole
            // rectangle.
            var size = new Vector3(MathF.Abs(b.X - a.X) + 1.6f, 0.02f, MathF.Abs(b.Z - a.Z) + 1.6f);
            kit.Decor(PrimitiveType.Cube, "BallTrack", (a + b) * 0.5f, size, Color.FromHex("#C9D6E2"));
        }
        var ball = kit.Own(PrimitiveObject.Create(PrimitiveType.Sphere, "RollingBall", kit.Parent, BallColors[lane % BallColors.Length]));
        ball.Transform.Position = points[0];
        ball.Transform.LocalScale = new Vector3(BallRadius * 2f);
        // A plain sphere shows no spin, so the stripe is parented to it and turns with it. Its
        // scale is a fraction of the ball's: 1.02 comes to 2.448 units, just proud of the 2.4
        // diameter.
        var stripe = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "BallStripe", ball.Transform, Color.White));
        stripe.Transform.LocalScale = new Vector3(1.02f, 0.12f, 1.02f);
        var body = ball.AddComponent<Rigidbody>();
        // Kinematic and weightless, because RollingBall moves the ball and physics must not. The
        // trigger collider lets it overlap the player instead of shoving them, which leaves the
        // touch to BallRespawnTrigger.
        body.IsKinematic = true;
        body.UseGravity = false;
        ball.AddComponent<SphereCollider>().IsTrigger = true;
        var rolling = ball.AddComponent<RollingBall>();
        rolling.waypoints = waypoints;
        rolling.speed = BallSpeeds[lane];
        rolling.rotationSpeed = 180f;
        ball.AddComponent<BallRespawnTrigger>();
    }

    private static void Trampoline(LevelKit kit, Vector3 at)
    {
        kit.Block("TrampolineFrame", at.X, at.Z, new Vector3(2.6f, 0.3f, 2.6f), 0.3f, Color.FromHex("#2F3440"));
        kit.Decor(PrimitiveType.Cylinder, "TrampolineMat", at + new Vector3(0f, 0.31f, 0f), new Vector3(2.2f, 0.02f, 2.2f), Color.FromHex("#FF6B9A"));
        // Centred at 0.6 and 0.6 high, the zone spans 0.3 to 0.9, so it begins at the frame's top,
        // where feet land. It is 0.1 narrower than the frame on each side.
        var pad = ParkourElementKit.Zone<Trampoline>(kit, "Trampoline", at + new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 0.6f, 2.4f));
        pad.audioSource = Sound(pad.SceneObject.Transform);
        pad.trampolineSound = Resources.Load<AudioClip>(PlayerAssets.JumpSoundPath);
    }

    private static void Football(LevelKit kit)
    {
        var ball = kit.Own(PrimitiveObject.Create(PrimitiveType.Sphere, "SoccerBall", kit.Parent, Color.White));
        ball.Tag = SoccerBall.BallTag;
        // Unlike the giant balls this one has a solid collider and a body left to physics, so it
        // can be pushed. At Y 0.5 the unit sphere rests on the ground.
        ball.Transform.Position = SoccerBallAt;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 0.5f;
        body.Drag = 0.4f;
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<SoccerBall>();

        var red = Color.FromHex("#E04F5F");
        // The posts stand 2.2 either side of the centre and are 0.3 thick, which leaves a mouth of
        // 4.1, the exact width of the zone below. The bar's 4.7 is 4.4 + 0.3, flush with their
        // outer faces.
        kit.Block("GoalPost", GoalAt.X, GoalAt.Z - 2.2f, new Vector3(0.3f, 2.4f, 0.3f), 2.4f, Color.White);
        kit.Block("GoalPost", GoalAt.X, GoalAt.Z + 2.2f, new Vector3(0.3f, 2.4f, 0.3f), 2.4f, Color.White);
        kit.Decor(PrimitiveType.Cube, "GoalBar", GoalAt + new Vector3(0f, 2.4f, 0f), new Vector3(0.3f, 0.3f, 4.7f), Color.White);
        kit.Decor(PrimitiveType.Cube, "GoalNet", GoalAt + new Vector3(1f, 1.2f, 0f), new Vector3(0.05f, 2.4f, 4.4f), red.WithAlpha(0.5f));
        // Covers X 28.3 to 29.3, starting behind the posts' front faces at 28.05 and reaching the
        // net at 29.2.
        var goal = ParkourElementKit.Zone<GoalDetect>(kit, "Goal", GoalAt + new Vector3(0.6f, 1.2f, 0f), new Vector3(1f, 2.4f, 4.1f));
        var fx = new SceneObject("GoalFX", goal.SceneObject.Transform);
        var particle = fx.AddComponent<ParticleSystem>();
        // The burst waits to be played through goalEffects and does not repeat: 60 a second for
        // 0.6 s is about 36 particles. World space leaves them where they were emitted.
        particle.PlayOnAwake = false;
        particle.Looping = false;
        particle.SimulationSpace = ParticleSimulationSpace.World;
        particle.Duration = 0.6f;
        particle.StartSize = 0.25f;
        particle.StartSpeed = 5f;
        particle.StartLifetime = 1f;
        particle.RateOverTime = 60f;
        particle.StartColor = ParkourElementKit.TicketGold;
        goal.goalEffects = new[] { particle };
    }

    private static void Snowcat(LevelKit kit)
    {
        var loop = new Transform[SnowcatLoop.Length];
        var path = new SceneObject("SnowcatPath", kit.Parent);
        for (int i = 0; i < loop.Length; i++)
        {
            var point = new SceneObject("Waypoint " + i, path.Transform);
            point.Transform.Position = SnowcatLoop[i];
            loop[i] = point.Transform;
        }
        kit.Decor(PrimitiveType.Cylinder, "SnowcatStopMark", SnowcatLoop[SnowcatStop] with { Y = 0.02f }, new Vector3(2.4f, 0.02f, 2.4f), Color.FromHex("#FFD23F"));
        var cat = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "Snowcat", kit.Parent, Color.FromHex("#E67E22")));
        cat.Transform.Position = SnowcatLoop[0];
        cat.Transform.LocalScale = new Vector3(1.6f, 1.2f, 2.4f);
        var cab = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "SnowcatCab", cat.Transform, Color.FromHex("#2F3440")));
        // Position and scale are fractions of the stretched body: 0.6 x 1.2 puts the cab 0.72
        // above its centre, at 1.28 by 0.6 by 0.96 units. The cab's base sinks 0.18 into the roof,
        // so no gap shows.
        cab.Transform.LocalPosition = new Vector3(0f, 0.6f, -0.1f);
        cab.Transform.LocalScale = new Vector3(0.8f, 0.5f, 0.4f);
        var body = cat.AddComponent<Rigidbody>();
        // The waypoints already hold the body at its height, so gravity would only pull it down
        // off its path.
        body.UseGravity = false;
        body.Mass = 20f;
        cat.AddComponent<BoxCollider>();
        var driver = cat.AddComponent<PhysicsMovementController>();
        driver.waypoints = loop;
        driver.stopPointIndex = SnowcatStop;
        driver.rb = body;
        driver.speed = 3f;
    }

    private static void Floe(LevelKit kit)
    {
        var floe = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "IceFloe", kit.Parent, Color.FromHex("#BFE3F2")));
        floe.Transform.Position = FloeAt;
        floe.Transform.LocalScale = new Vector3(3f, 0.4f, 3f);
        floe.AddComponent<BoxCollider>();
        var glide = floe.AddComponent<PhysicsObjectMove>();
        glide.moveAxis = Vector3.UnitX;
        glide.moveDistance = 5f;
        glide.moveTime = 3f;
    }

    // A fan on a post blows across the gap; stepping on its pad gives the blades a burst.
    private static void Gust(LevelKit kit)
    {
        var wind = ParkourElementKit.Zone<WindZoneForce>(kit, "Gust", GustCenter, GustSize);
        wind.mode = WindZoneForce.WindMode.PlanarOnly;
        wind.localDirection = -Vector3.UnitX;
        // One unit beyond the wind box's +X face: 24 + 3 + 1 = 28. Y goes back to 0 because
        // GustCenter is raised to the middle of the box.
        var post = GustCenter with { X = GustCenter.X + GustSize.X * 0.5f + 1f, Y = 0f };
        kit.Block("FanPost", post.X, post.Z, new Vector3(0.4f, 2.4f, 0.4f), 2.4f, Color.FromHex("#7D8793"));
        var hub = new SceneObject("Fan", kit.Parent);
        hub.Transform.Position = post + new Vector3(-0.35f, 2.4f, 0f);
        // A quarter turn about Z lays the hub's Y axis along X, so blades spread around that axis
        // face down the wind.
        hub.Transform.Rotation = QuaternionUtil.Euler(0f, 0f, 90f);
        for (int i = 0; i < 3; i++)
        {
            var blade = kit.Own(PrimitiveObject.Create(PrimitiveType.Cube, "FanBlade", hub.Transform, Color.White));
            var turn = QuaternionUtil.Euler(0f, i * 120f, 0f);
            blade.Transform.LocalRotation = turn;
            // The offset is half the blade's 1.2 length and gets the blade's own turn, so each
            // inner end meets the hub. Left unturned, the three blades would cross at one spot.
            blade.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0f, 0.6f), turn);
            blade.Transform.LocalScale = new Vector3(0.3f, 0.04f, 1.2f);
        }
        var propeller = hub.AddComponent<PropellerRotation>();
        // The pad's near edge is at X 27.3 while the wind box ends at 27, so the pad lies outside
        // the gust.
        var padAt = post + new Vector3(0f, 0f, -2.5f);
        kit.Decor(PrimitiveType.Cylinder, "FanPad", padAt + new Vector3(0f, 0.02f, 0f), new Vector3(1.4f, 0.03f, 1.4f), Color.FromHex("#FFD23F"));
        ParkourElementKit.Zone<PropellerStart>(kit, "FanPadZone", padAt + new Vector3(0f, 1f, 0f), new Vector3(1.4f, 2f, 1.4f)).propeller = propeller;
    }

    // Eight spots along the south wall; each round a different five snowmen stand there.
    private static void Snowmen(LevelKit kit)
    {
        var group = new SceneObject("Snowmen", kit.Parent);
        // The group stays inactive until its list is filled, so the selector does not start up
        // with nothing to choose from.
        group.SetActive(false);
        var selector = group.AddComponent<RandomObjectSelector>();
        for (int i = 0; i < 8; i++)
        {
            // Spots 4 units apart, from X -14 to 14.
            var at = new Vector3(-14f + i * 4f, 0f, -28.2f);
            var man = new SceneObject("Snowman " + i, group.Transform);
            man.Transform.Position = at;
            Part(kit, PrimitiveType.Sphere, man.Transform, at + new Vector3(0f, 0.5f, 0f), 1f, Color.White);
            Part(kit, PrimitiveType.Sphere, man.Transform, at + new Vector3(0f, 1.25f, 0f), 0.7f, Color.White);
            Part(kit, PrimitiveType.Sphere, man.Transform, at + new Vector3(0f, 1.5f, 0.34f), 0.12f, Color.FromHex("#E67E22"));
            selector.objects.Add(man);
        }
        group.SetActive(true);
    }

    /// <summary>
    /// The position is in world space but the size is a local scale, which equals the real size
    /// because the snowman objects are unscaled.
    /// </summary>
    private static void Part(LevelKit kit, PrimitiveType type, Transform parent, Vector3 at, float size, Color color)
    {
        var part = kit.Own(PrimitiveObject.Create(type, "SnowmanPart", parent, color));
        part.Transform.Position = at;
        part.Transform.LocalScale = new Vector3(size);
    }

    /// <summary>
    /// The pattern the staircase generator copies. A tread is 0.2 thick against a rise of 0.25, so
    /// each clears the one below by 0.05 in height.
    /// </summary>
    private static readonly Template Step = new("RainbowStep", () =>
    {
        var step = PrimitiveObject.Create(PrimitiveType.Cube, "RainbowStep");
        step.Transform.LocalScale = new Vector3(1.6f, 0.2f, 0.7f);
        step.AddComponent<BoxCollider>();
        return step;
    });

    private static void Staircase(LevelKit kit)
    {
        var generator = new SceneObject("StaircaseGenerator", kit.Parent).AddComponent<SpiralStaircaseGenerator>();
        generator.stepPrefab = Step;
        generator.radius = 2f;
        generator.heightStep = 0.25f;
        // Ten degrees a step makes 36 steps a turn, so a full turn climbs 36 x 0.25 = 9 units,
        // which is the headroom between turns.
        generator.angleStep = 10f;
        var stairs = generator.GenerateSpiral();
        // The level owns what it generates: the staircase goes when the level does.
        stairs.Transform.SetParent(kit.Parent, false);
        // Set after the reparenting, which keeps local values and so would shift a position given
        // earlier if the parent is not at the origin.
        stairs.Transform.Position = StairFoot;
        // A cylinder is 2 units tall at scale 1, so 16 gives 32 units, and centring it 16 up
        // stands it on the ground.
        kit.Decor(PrimitiveType.Cylinder, "StairCore", StairFoot + new Vector3(0f, 16f, 0f), new Vector3(1.4f, 16f, 1.4f), Color.FromHex("#DCE6EE"));
    }

    /// <summary>
    /// The source is a child of the object it serves, so it goes where that goes. It stays silent
    /// until a component plays it, not as the level loads.
    /// </summary>
    private static AudioSource Sound(Transform parent)
    {
        var source = new SceneObject("Sound", parent).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
