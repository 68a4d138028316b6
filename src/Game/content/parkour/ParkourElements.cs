/*
 * Builds the endless course's pieces, its coin, its follow bot and its player from primitives and
 * components. Register stores a builder under each name and fills the two element lists.
 * BuildElement and BuildCheckpoint both lay a piece along +Z from 0 to its length, with start and
 * end points and an entry and an exit path node, so that pieces can be joined end to end. For an
 * element, a builder for its kind then adds the floor and the obstacles. Several builders load
 * channels and variables through ParkourAssets, so those have to be registered first.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Cosmetics.Skins;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;
using Game.Modes.Parkour;

namespace Game.Content;

/// <summary>
/// The endless course's pieces, built from primitives along their forward axis from the entry (local 0) to
/// the exit: the elements of several kinds (spinning and shuttling platforms, cubes, a damage strip, a
/// pop-it), the small and big checkpoints, the coin, the follow bot and the player.
/// </summary>
public static class ParkourElements
{
    public const string SmallCheckpoint = "ParkourCheckpoint";
    public const string BigCheckpointBlue = "ParkourBigCheckpointBlue";
    public const string BigCheckpointGold = "ParkourBigCheckpointGold";
    public const string CoinName = "ParkourCoin";
    public const string FollowBot = "ParkourFollowBot";
    public const string PlayerName = "ParkourPlayer";

    public const float FloorWidth = 3.2f;
    /// <summary>
    /// Floors are centred at minus half of this, -0.2, which puts their tops at local y 0; a new
    /// floor has to do the same to lie level with its neighbours.
    /// </summary>
    public const float FloorThickness = 0.4f;

    private static readonly Color Floor = Color.FromHex("#8FB8DE");
    private static readonly Color FloorAlt = Color.FromHex("#B8A1E3");
    private static readonly Color Spinner = Color.FromHex("#FF8C42");
    private static readonly Color Mover = Color.FromHex("#4ECDC4");
    private static readonly Color Cube = Color.FromHex("#FFD166");
    private static readonly Color Danger = Color.FromHex("#E63946");
    private static readonly Color Pad = Color.FromHex("#F1FAEE");
    private static readonly Color Reached = Color.FromHex("#2ECC71");
    private static readonly Color Gold = Color.FromHex("#FFD23F");

    /// <summary>Every element the catalogue lists, in catalogue order, with the lengths they run.</summary>
    private static readonly (string Name, LevelElementType Type, float Length, bool Crystal, Action<SceneObject, float> Build)[] Catalogue =
    {
        ("Spinning Platform", LevelElementType.SPINING_PLATFORM, 10f, false, BuildSpinning),
        ("Cubes Zigzag", LevelElementType.SIMPLE_CUBES, 9f, false, (root, length) => BuildCubes(root, length, 3)),
        ("Moving Platform", LevelElementType.MOVING_PLATFORM, 12f, true, BuildMoving),
        ("Damage Strip", LevelElementType.SIMPLE_DAMAGE, 10f, true, BuildDamage),
        ("Pop-it Plate", LevelElementType.POPIT, 8f, false, BuildPopit),
        ("Cubes Wall", LevelElementType.SIMPLE_CUBES, 11f, true, (root, length) => BuildCubes(root, length, 5)),
        ("Spinning Bars", LevelElementType.SPINING_PLATFORM, 12f, false, BuildSpinning),
    };

    /// <summary>The pieces a world that was never finished starts with, gentlest first.</summary>
    private static readonly string[] FirstTime = { "Cubes Zigzag", "Spinning Platform" };

    public static readonly List<LevelElementEntry> Elements = new();
    public static readonly List<LevelElementEntry> FirstTimeElements = new();

    /// <summary>
    /// Clears both lists first, so a second call refills them instead of listing the pieces twice.
    /// FirstTimeElements is filled after the loop because it picks its entries out of Elements.
    /// </summary>
    public static void Register()
    {
        Elements.Clear();
        FirstTimeElements.Clear();
        foreach (var piece in Catalogue)
        {
            var captured = piece;
            Templates.Register(piece.Name, () => BuildElement(captured.Name, captured.Type, captured.Length, captured.Crystal, captured.Build));
            Elements.Add(new LevelElementEntry { template = Templates.Get(piece.Name), Type = piece.Type, CoinPoints = 1 });
        }
        // Matches by exact name, so renaming a piece in Catalogue means renaming it in FirstTime
        // too; Find returns the type's default when nothing matches.
        foreach (var name in FirstTime)
            FirstTimeElements.Add(Elements.Find(e => e.Name == name));
        Templates.Register(SmallCheckpoint, () => BuildCheckpoint(SmallCheckpoint, 4f, 4f, big: false, Pad));
        Templates.Register(BigCheckpointBlue, () => BuildCheckpoint(BigCheckpointBlue, 8f, 7f, big: true, Color.FromHex("#457B9D")));
        Templates.Register(BigCheckpointGold, () => BuildCheckpoint(BigCheckpointGold, 8f, 7f, big: true, Color.FromHex("#E9C46A")));
        Templates.Register(CoinName, BuildCoin);
        Templates.Register(FollowBot, BuildBot);
        Templates.Register(PlayerName, BuildPlayer);
    }

    /// <summary>
    /// Adds what the elements share, then calls build with the same length for the floor and
    /// obstacles. For length 12 the end point lies at z 12, the nodes at 0.5 and 11.5, the coin
    /// point at 6 and the crystal, if asked for, at 9.
    /// </summary>
    private static SceneObject BuildElement(string name, LevelElementType type, float length, bool crystal, Action<SceneObject, float> build)
    {
        var root = new SceneObject(name);
        var element = root.AddComponent<LevelElement>();
        element.Type = type;
        element.StartPoint = Point(root, "StartPoint", Vector3.Zero);
        element.EndPoint = Point(root, "EndPoint", new Vector3(0f, 0f, length));
        var entry = Node(root, "Entry", new Vector3(0f, 0f, 0.5f));
        var exit = Node(root, "Exit", new Vector3(0f, 0f, length - 0.5f));
        // The path inside a piece is a single step from entry to exit. The exit is given no next
        // node here, just the mode for choosing one by distance.
        entry.SetNextPoint(exit);
        exit.ChooseMode = PointChooseMode.CLOSEST_POINT;
        element.StartPathNodes.Add(entry);
        element.EndPathNodes.Add(exit);
        element.CoinPoints.Add(Point(root, "CoinPoint", new Vector3(0f, 1f, length * 0.5f)));
        if (crystal)
            ParkourCollectibles.AddCrystal(root, new Vector3(0f, 1.3f, length * 0.75f));
        build(root, length);
        return root;
    }

    /// <summary>
    /// Discs start at z 3 and repeat every 4 units while z stays below length - 2, which keeps
    /// their 1.8 radius from passing the exit. Lengths 10 and 12 both give discs at 3 and 7, so a
    /// longer piece doesn't always gain one.
    /// </summary>
    private static void BuildSpinning(SceneObject root, float length)
    {
        Block(root, "Walkway", new Vector3(0f, -FloorThickness * 0.5f, length * 0.5f), new Vector3(FloorWidth, FloorThickness, length), Floor);
        // The discs turn under the player's feet; the walkway keeps the line the bots run.
        for (float z = 3f; z < length - 2f; z += 4f)
        {
            var disc = PrimitiveObject.Create(PrimitiveType.Cylinder, "SpinningDisc", root.Transform, Spinner);
            disc.Transform.LocalPosition = new Vector3(0f, 0.05f, z);
            disc.Transform.LocalScale = new Vector3(3.6f, 0.05f, 3.6f);
            Kinematic(disc);
            disc.AddComponent<BoxCollider>();
            // A child of the flattened disc, so its numbers are multiplied by the disc's scale: y
            // 2 becomes 0.1 above the disc's centre and the 0.9 length becomes 3.24. The bar makes
            // the turning visible on a plain round disc.
            var bar = PrimitiveObject.Create(PrimitiveType.Cube, "SpinnerBar", disc.Transform, Color.White);
            bar.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
            bar.Transform.LocalScale = new Vector3(0.9f, 1f, 0.06f);
            // Neighbouring discs turn opposite ways: z 3 leaves 3 and gets 50, z 7 leaves 7 and
            // gets -50.
            disc.AddComponent<Rotation>().rotationAxis = z % 8f < 4f ? 50f : -50f;
        }
    }

    /// <summary>
    /// Two landings of 3 units leave length - 6 for the beam, so the length has to stay above 6; at
    /// 12 the beam runs from z 3 to 9. The beam keeps a narrow fixed way along x 0, where the path
    /// nodes lie, while the platform travels across it.
    /// </summary>
    private static void BuildMoving(SceneObject root, float length)
    {
        Block(root, "Landing", new Vector3(0f, -FloorThickness * 0.5f, 1.5f), new Vector3(FloorWidth, FloorThickness, 3f), Floor);
        Block(root, "Landing", new Vector3(0f, -FloorThickness * 0.5f, length - 1.5f), new Vector3(FloorWidth, FloorThickness, 3f), Floor);
        Block(root, "Beam", new Vector3(0f, -FloorThickness * 0.5f, length * 0.5f), new Vector3(0.9f, FloorThickness, length - 6f), FloorAlt);
        var platform = PrimitiveObject.Create(PrimitiveType.Cube, "MovingPlatform", root.Transform, Mover);
        platform.Transform.LocalPosition = new Vector3(-2.5f, -0.15f, length * 0.5f);
        platform.Transform.LocalScale = new Vector3(2.4f, 0.3f, 2.4f);
        Kinematic(platform);
        platform.AddComponent<BoxCollider>();
        // The target hangs from the root, not from the platform; as the platform's child it would
        // move along with it and never be reached.
        var target = Point(root, "MoveTarget", new Vector3(2.5f, -0.15f, length * 0.5f));
        var mover = platform.AddComponent<Rotation>();
        mover.movePosition = target;
        mover.moveSpeed = 1.2f;
    }

    private static void BuildCubes(SceneObject root, float length, int count)
    {
        Block(root, "Walkway", new Vector3(0f, -FloorThickness * 0.5f, length * 0.5f), new Vector3(FloorWidth + 1f, FloorThickness, length), FloorAlt);
        for (int i = 0; i < count; i++)
        {
            // Spreads the cubes evenly from z 2 to length - 2: length 9 with 3 cubes gives 2, 4.5
            // and 7. Max keeps the divisor from being zero when count is 1, which puts the lone
            // cube at z 2.
            float z = 2f + i * (length - 4f) / Math.Max(1, count - 1);
            // Sides alternate. A 1.2 wide cube at 1.1 covers x 0.5 to 1.7, so a lane one unit wide
            // stays open along the middle, on the line between the path nodes.
            float x = i % 2 == 0 ? -1.1f : 1.1f;
            Block(root, "Cube", new Vector3(x, 0.45f, z), new Vector3(1.2f, 0.9f, 1.2f), Cube);
        }
    }

    private static void BuildDamage(SceneObject root, float length)
    {
        Block(root, "Walkway", new Vector3(0f, -FloorThickness * 0.5f, length * 0.5f), new Vector3(FloorWidth + 1f, FloorThickness, length), Floor);
        for (int i = 0; i < 3; i++)
        {
            float z = 2.5f + i * 2.5f;
            // At 1.3 to one side, a 1.6 wide strip runs from the walkway's edge at 2.1 in to 0.5,
            // leaving the middle and the other side free to pass.
            float x = i % 2 == 0 ? -1.3f : 1.3f;
            var strip = PrimitiveObject.Create(PrimitiveType.Cube, "DamageStrip", root.Transform, Danger);
            strip.Tag = ParkourPlayer.damageTag;
            strip.Transform.LocalPosition = new Vector3(x, 0.05f, z);
            strip.Transform.LocalScale = new Vector3(1.6f, 0.1f, 1.2f);
            var zone = strip.AddComponent<BoxCollider>();
            zone.IsTrigger = true;
            // The size is multiplied by the strip's scale: 10 times 0.1 makes the zone one unit
            // tall, from y -0.45 to 0.55, so it reaches well above the flat strip.
            zone.Size = new Vector3(1f, 10f, 1f);
        }
    }

    private static void BuildPopit(SceneObject root, float length)
    {
        Block(root, "Plate", new Vector3(0f, -FloorThickness * 0.5f, length * 0.5f), new Vector3(FloorWidth + 1.6f, FloorThickness, length), Color.FromHex("#F4A261"));
        var colors = new[] { "#E76F51", "#2A9D8F", "#E9C46A", "#8AB17D", "#B5838D" };
        for (int row = 0; row < 5; row++)
        for (int col = 0; col < 4; col++)
        {
            // Columns fall at x -1.8, -0.6, 0.6 and 1.8. Rows spread from 1.2 to length - 1.2, so
            // length 8 gives z 1.2, 2.6, 4, 5.4 and 6.8.
            var at = new Vector3(-1.8f + col * 1.2f, 0f, 1.2f + row * (length - 2.4f) / 4f);
            // A plate comes with a few bubbles already pressed, as a used toy does.
            bool popped = (row + col) % 5 == 2;
            // The test above holds where row and column add up to 2 or 7, so four of the twenty
            // bubbles start popped: three on a diagonal near the entry and one in the far corner.
            // The colour goes by row, so colors needs an entry for each row.
            ParkourCollectibles.AddBubble(root, at, Color.FromHex(colors[row]), popped);
        }
    }

    /// <summary>
    /// Builds both sizes from one recipe; big picks the BigCheckpoint component, the taller arch,
    /// the stands and the finish sound.
    /// </summary>
    private static SceneObject BuildCheckpoint(string name, float width, float length, bool big, Color color)
    {
        var root = new SceneObject(name);
        Block(root, "Pad", new Vector3(0f, -FloorThickness * 0.5f, length * 0.5f), new Vector3(width, FloorThickness, length), color);
        var zone = root.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0f, 1.2f, length * 0.5f);
        // Covers the middle half of the pad's length, so stepping on the pad's edge doesn't enter
        // it: on the 7 long pad the zone runs from z 1.75 to 5.25.
        zone.Size = new Vector3(width, 2.4f, length * 0.5f);
        LevelCheckpoint checkpoint = big ? root.AddComponent<BigCheckpoint>() : root.AddComponent<LevelCheckpoint>();
        checkpoint.finalCheckpoint = big;
        checkpoint.StartPoint = Point(root, "StartPoint", Vector3.Zero);
        checkpoint.EndPoint = Point(root, "EndPoint", new Vector3(0f, 0f, length));
        checkpoint.playerTeleportPoint = Point(root, "TeleportPoint", new Vector3(0f, 0.05f, length * 0.5f));
        var entry = Node(root, "Entry", new Vector3(0f, 0f, 0.5f));
        var exit = Node(root, "Exit", new Vector3(0f, 0f, length - 0.5f));
        entry.SetNextPoint(exit);
        exit.ChooseMode = PointChooseMode.CLOSEST_POINT;
        checkpoint.StartPathNodes.Add(entry);
        checkpoint.EndPathNodes.Add(exit);
        checkpoint.BotSpawnStartPoint = exit;
        checkpoint.activationEvent = ParkourAssets.Load<LevelCheckpointEvent>(ParkourAssets.CheckpointActivated);
        checkpoint.onPlayerFinished = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.PlayerFinished);

        var arch = big ? 3.6f : 2.8f;
        // Runs for -1 and 1 and sets the posts 0.3 in from the edges: x 1.7 either way on the 4
        // wide pad, 3.7 on the 8 wide one. The cylinder is 2 units high, so half the arch as both
        // scale and height stands the post on the floor.
        for (int side = -1; side <= 1; side += 2)
        {
            var post = PrimitiveObject.Create(PrimitiveType.Cylinder, "Post", root.Transform, Color.White);
            post.Transform.LocalPosition = new Vector3(side * (width * 0.5f - 0.3f), arch * 0.5f, length * 0.5f);
            post.Transform.LocalScale = new Vector3(0.25f, arch * 0.5f, 0.25f);
        }
        // A material of its own, not a tint: reaching the checkpoint swaps it for the reached one.
        var bar = PrimitiveObject.Create(PrimitiveType.Cube, "Banner", root.Transform, material: new Material { Name = "CheckpointOpen", Color = Danger });
        bar.Transform.LocalPosition = new Vector3(0f, arch, length * 0.5f);
        bar.Transform.LocalScale = new Vector3(width - 0.4f, 0.5f, 0.15f);
        checkpoint.cubeVisual = bar.GetComponent<MeshRenderer>();
        checkpoint.activeMaterial = new Material { Name = "CheckpointReached", Color = Reached };
        var arrow = PrimitiveObject.Create(PrimitiveType.Cube, "Arrow", root.Transform, Color.FromHex("#A8DADC"));
        arrow.Transform.LocalPosition = new Vector3(0f, 0.02f, length * 0.5f);
        arrow.Transform.LocalRotation = QuaternionUtil.Euler(0f, 45f, 0f);
        arrow.Transform.LocalScale = new Vector3(1f, 0.02f, 1f);
        checkpoint.arrow = arrow.GetComponent<MeshRenderer>();
        checkpoint.activeColor = Reached;
        if (big)
        {
            // The cast holds because the same flag chose BigCheckpoint above; the two choices have
            // to stay together.
            ParkourStands.AddStands(root, (BigCheckpoint)checkpoint, width, length);
            var source = new SceneObject("FinishedSound", root.Transform).AddComponent<AudioSource>();
            // Without this the clip would play as soon as the checkpoint appears.
            source.PlayOnAwake = false;
            source.Clip = Resources.Load<AudioClip>(PlayerAssets.CollectedSoundPath);
            checkpoint.onFinishedSource = source;
        }
        return root;
    }

    private static SceneObject BuildCoin()
    {
        var root = new SceneObject(CoinName);
        var zone = root.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 0.7f;
        var face = PrimitiveObject.Create(PrimitiveType.Cylinder, "CoinFace", root.Transform, Gold);
        // Tips the cylinder onto its edge so the coin stands upright. The tilt sits on the child
        // and the spin on the root, so the coin turns about the vertical and not about its own
        // axis.
        face.Transform.LocalRotation = QuaternionUtil.Euler(90f, 0f, 0f);
        face.Transform.LocalScale = new Vector3(0.7f, 0.06f, 0.7f);
        root.AddComponent<VisualRotation>().rotation = new Vector3(0f, 3f, 0f);
        var coin = root.AddComponent<Modes.Parkour.Coin>();
        coin.currency = ObbyAssets.Coins;
        coin.collectedVariable = ParkourAssets.Load<IntVariable>(ParkourAssets.CoinCollectedCount);
        coin.onCoinCollected = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.CoinCollected);
        coin.heightOffset = 0.5f;
        return root;
    }

    private static SceneObject BuildBot()
    {
        var root = new SceneObject(FollowBot) { Layer = PathFollowerBotTemplate.BotLayer };
        PathFollowerBotTemplate.AddWalker(root);
        Figure(root, Color.FromHex("#D63AF9"), PathFollowerBotTemplate.BotLayer);
        root.AddComponent<ParkourFollowBot>();
        return root;
    }

    private static SceneObject BuildPlayer()
    {
        var root = new SceneObject(PlayerName) { Tag = CharacterTemplates.PlayerTag, Layer = CharacterTemplates.PlayerLayer };
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CharacterTemplates.CapsuleRadius;
        capsule.Height = CharacterTemplates.CapsuleHeight;
        // Half the height as the centre puts the capsule's bottom at the root's origin, so the
        // player's position is at the feet.
        capsule.Center = new Vector3(0f, CharacterTemplates.CapsuleHeight * 0.5f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // Frozen rotation keeps collisions from toppling the capsule. With gravity off below,
        // falling is left to the character components.
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.UseGravity = false;
        var actor = root.AddComponent<CharacterActor>();
        var states = root.AddComponent<CharacterStateController>();
        states.MovementReferenceMode = MovementReferenceMode.External;
        root.AddComponent<CharacterBrain>();
        var movement = root.AddComponent<NormalMovement>();
        root.AddComponent<ScriptableInputHandler>().inputData = Resources.Load<InputData>(PlayerAssets.InputDataPath);
        var visual = Wearer(root);
        var cameraRoot = new SceneObject(CharacterTemplates.CameraRoot, root.Transform);
        cameraRoot.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        cameraRoot.Transform.LocalRotation = QuaternionUtil.Euler(15f, 0f, 0f);

        var parkour = root.AddComponent<ParkourPlayer>();
        parkour.actor = actor;
        parkour.controller = states;
        parkour.movementState = movement;
        parkour.visual = visual;
        parkour.playerTransform = ParkourAssets.Load<TransformVariable>(ParkourAssets.PlayerTransform);
        parkour.failedEvent = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.PlayerFailed);
        parkour.onCoinCollected = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.CoinCollected);
        parkour.currentElementName = ParkourAssets.Load<StringVariable>(ParkourAssets.NextElementName);
        parkour.failHeightOffset = CharacterTemplates.FallBelowFloor;
        parkour.collectedAudioSource = new SceneObject("CollectedSound", root.Transform).AddComponent<AudioSource>();
        parkour.collectedAudioSource.PlayOnAwake = false;
        parkour.collectedAudioSource.Clip = Resources.Load<AudioClip>(PlayerAssets.CollectedSoundPath);
        return root;
    }

    // The player's look is its obby skins: the body draws the skins' shared material, the worn pieces sit
    // on the anchors, all under the model so that hiding the model hides them too.
    private static SceneObject Wearer(SceneObject root)
    {
        var model = new SceneObject("Model", root.Transform) { Layer = CharacterTemplates.PlayerLayer };
        var body = PrimitiveObject.Create(PrimitiveType.Capsule, ObbySkinRigs.BodyName, model.Transform);
        body.Layer = CharacterTemplates.PlayerLayer;
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.Transform.LocalScale = new Vector3(0.8f, 1f, 0.8f);
        // Filled from ObbySkinRigs.Anchors, so a skin type without an entry there gets no anchor
        // on this player.
        var anchors = new Dictionary<SkinType, Transform>();
        foreach (var (type, at) in ObbySkinRigs.Anchors)
        {
            var anchor = new SceneObject(type + "Anchor", model.Transform);
            anchor.Transform.LocalPosition = at;
            anchors[type] = anchor.Transform;
        }
        var wearer = root.AddComponent<PlayerSkinHandler>();
        wearer.skinApplicator = ObbySkinAssets.PlayerApplicator;
        wearer.meshRenderer.Add(body.GetComponent<MeshRenderer>());
        wearer.targetTransformMap = anchors;
        // The scene's applicator loader puts the saved look on once the wearer listens.
        wearer.loadApplicator = false;
        return model;
    }

    // A plain figure: a capsule body and a round head.
    private static SceneObject Figure(SceneObject root, Color color, int layer)
    {
        var model = new SceneObject("Model", root.Transform) { Layer = layer };
        var body = PrimitiveObject.Create(PrimitiveType.Capsule, "Body", model.Transform, color);
        body.Layer = layer;
        // A capsule is 2 units high, so a scale of 0.8 at height 0.8 makes a body from y 0 to 1.6.
        // The head below starts at about 1.48 and overlaps it, leaving no gap.
        body.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        body.Transform.LocalScale = new Vector3(0.7f, 0.8f, 0.7f);
        var head = PrimitiveObject.Create(PrimitiveType.Sphere, "Head", model.Transform, Color.FromHex("#FFE0BD"));
        head.Layer = layer;
        head.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        head.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0.55f);
        return model;
    }

    /// <summary>
    /// Adds a solid box whose local position is its centre, not a corner. The collider sits on the
    /// scaled object itself, so it takes on the block's size.
    /// </summary>
    private static void Block(SceneObject root, string name, Vector3 local, Vector3 size, Color color)
    {
        var block = PrimitiveObject.Create(PrimitiveType.Cube, name, root.Transform, color);
        block.Transform.LocalPosition = local;
        block.Transform.LocalScale = size;
        block.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Leaves the object to be moved by script: a kinematic body isn't pushed by collisions, yet
    /// its collider still counts as moving.
    /// </summary>
    private static void Kinematic(SceneObject so)
    {
        var body = so.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    /// <summary>
    /// Makes an empty child as a marker, so the point moves with the piece when its root is placed
    /// in the course.
    /// </summary>
    private static Transform Point(SceneObject root, string name, Vector3 local)
    {
        var point = new SceneObject(name, root.Transform);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }

    private static PathNode Node(SceneObject root, string name, Vector3 local)
    {
        var node = new SceneObject(name, root.Transform);
        node.Transform.LocalPosition = local;
        return node.AddComponent<PathNode>();
    }
}
