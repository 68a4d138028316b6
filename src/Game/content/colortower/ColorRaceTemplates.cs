/*
 * Builds the objects of both colour races in code and registers each builder as a template under a
 * fixed name. Builders take their channels and variables from ColorRaceAssets, so its assets must
 * be registered before a template is built. Both races share the block, figure, bot body and
 * player code, and a flag or a separate builder adds what differs. Pieces have their origin at
 * walking height: blocks hang below it and figures stand on it, so a piece can be placed by the
 * height of its surface.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Engine.UI;
using Game.Cosmetics.Obby;
using Game.Gameplay.Player;
using Game.Modes.ColorTower;

namespace Game.Content;

/// <summary>
/// The colour races' pieces from primitives: a tower step of four blocks across the spiral, a field row of
/// eight, the two finishes, the bots of each race by difficulty (a tinted figure with a name tag in the
/// field) and the player (the character actor with the obby marker, the coin collector and the race probe).
/// </summary>
public static class ColorRaceTemplates
{
    public const string Step = "ColorTowerStep";
    public const string Row = "ColorFinishRow";
    public const string TowerFinish = "ColorTowerFinishPlatform";
    public const string FieldFinish = "ColorFinishLine";
    public const string TowerPlayer = "ColorTowerPlayer";
    public const string FieldPlayer = "ColorFinishRacer";

    public const float StepBlockWidth = 1f;
    public const float StepBlockLength = 1.3f;
    public const float BlockThickness = 0.3f;
    /// <summary>
    /// Distance between block centres in a field row. The blocks are a little narrower, which
    /// leaves a visible gap.
    /// </summary>
    public const float RowBlockSpacing = 1.5f;
    public const float FieldFinishLength = 24f;
    /// <summary>
    /// With eight columns this is 8 * 1.5 = 12, and the finish platform uses it so as to be as wide
    /// as the rows before it.
    /// </summary>
    public const float FieldWidth = AINavigationData.Columns * RowBlockSpacing;

    public static readonly Color FinishColor = Color.FromHex("#F4D35E");

    /// <summary>Bot difficulties: figure tint, and the field bot's speed, time wanted, erring and pressing-on chances.</summary>
    public static readonly (string Difficulty, Color Tint, float Speed, float NeedTime, float WrongColor, float ContinueMoving)[] Difficulties =
    {
        ("Easy", Color.FromHex("#8AC926"), 2.2f, 3.5f, 0.35f, 0.45f),
        ("Medium", Color.FromHex("#FF924C"), 2.6f, 4f, 0.2f, 0.25f),
        ("Hard", Color.FromHex("#C77DFF"), 3f, 4.5f, 0.05f, 0.1f),
    };

    /// <summary>
    /// Registration and the name of the built root both use this, so "Easy" always means
    /// "ColorTowerBotEasy".
    /// </summary>
    public static string TowerBot(string difficulty) => "ColorTowerBot" + difficulty;

    public static string FieldBot(string difficulty) => "ColorFinishBot" + difficulty;

    /// <summary>
    /// Only stores the builders. The sizes of the two finishes are set here: the tower's is a small
    /// 4.2 by 2.4 platform, the field's spans the full width and is 24 long.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Step, BuildStep);
        Templates.Register(Row, BuildRow);
        Templates.Register(TowerFinish, () => BuildFinish(TowerFinish, new Vector3(4.2f, BlockThickness, 2.4f), tower: true));
        Templates.Register(FieldFinish, () => BuildFinish(FieldFinish, new Vector3(FieldWidth, BlockThickness, FieldFinishLength), tower: false));
        for (int i = 0; i < Difficulties.Length; i++)
        {
            // A fresh local in each pass, so every lambda keeps its own difficulty. Capturing i
            // would leave them all with its final value, past the end of the table.
            var d = Difficulties[i];
            Templates.Register(TowerBot(d.Difficulty), () => BuildTowerBot(d.Difficulty, d.Tint));
            Templates.Register(FieldBot(d.Difficulty), () => BuildFieldBot(d.Difficulty, d.Tint, d.Speed, d.NeedTime, d.WrongColor, d.ContinueMoving));
        }
        Templates.Register(TowerPlayer, () => BuildPlayer(TowerPlayer, tower: true));
        Templates.Register(FieldPlayer, () => BuildPlayer(FieldPlayer, tower: false));
    }

    // Four blocks across the spiral (local x points away from the tower's axis), their tops at the step's height.
    private static SceneObject BuildStep()
    {
        // The offsets come out at -1.5, -0.5, 0.5 and 1.5, which centres the four blocks on the
        // root. Each is 0.98 wide on a pitch of 1, leaving a gap of 0.02. Moving them down by half
        // their thickness brings their tops to height 0.
        var root = new SceneObject(Step);
        for (int i = 0; i < 4; i++)
            Block(root, new Vector3((i - 1.5f) * StepBlockWidth, -BlockThickness * 0.5f, 0f), new Vector3(StepBlockWidth * 0.98f, BlockThickness, StepBlockLength));
        return root;
    }

    /// <summary>
    /// Children run from the lowest x to the highest. The 3.5 centres a row of eight, from -5.25 to
    /// 5.25, so it has to change along with AINavigationData.Columns. The factor 0.96 leaves a gap
    /// of 0.06 between neighbours, and the same share between rows.
    /// </summary>
    private static SceneObject BuildRow()
    {
        var root = new SceneObject(Row);
        for (int i = 0; i < AINavigationData.Columns; i++)
            Block(root, new Vector3((i - 3.5f) * RowBlockSpacing, -BlockThickness * 0.5f, 0f), new Vector3(RowBlockSpacing * 0.96f, BlockThickness, ColorFinishGenerator.RowSpacing * 0.96f));
        return root;
    }

    /// <summary>
    /// Makes one colourable block: the tag marks it, the collider carries the racers, and
    /// ColorElement gets the cube's own renderer. Position and size are relative to the step or
    /// row, so the whole piece moves as one.
    /// </summary>
    private static void Block(SceneObject root, Vector3 local, Vector3 size)
    {
        var block = PrimitiveObject.Create(PrimitiveType.Cube, "ColorBlock", root.Transform);
        block.Tag = ColorElement.ElementTag;
        block.Transform.LocalPosition = local;
        block.Transform.LocalScale = size;
        block.AddComponent<BoxCollider>();
        block.AddComponent<ColorElement>().meshRenderer = block.GetComponent<MeshRenderer>();
    }

    // A gold platform the racers walk onto; arriving inside its volume is the finish.
    private static SceneObject BuildFinish(string name, Vector3 size, bool tower)
    {
        var root = new SceneObject(name) { Tag = ColorTowerFinishTag };
        var zone = root.AddComponent<BoxCollider>();
        // A trigger reports who enters without stopping them. The platform below has a solid
        // collider of its own to stand on.
        zone.IsTrigger = true;
        // Centre 1.2 and height 2.4 make the volume reach from the root's height up to 2.4.
        zone.Center = new Vector3(0f, 1.2f, 0f);
        // In the tower the volume covers the whole platform. In the field it is only 2 deep in the
        // middle of a platform 24 long, so a racer runs 11 units of gold before the finish counts,
        // and that happens under the banner.
        zone.Size = tower ? new Vector3(size.X, 2.4f, size.Z) : new Vector3(size.X, 2.4f, 2f);
        var platform = PrimitiveObject.Create(PrimitiveType.Cube, "FinishPlatform", root.Transform, FinishColor);
        platform.Tag = ColorTowerFinishTag;
        // A step higher than the last blocks, so the finish reads as the top.
        platform.Transform.LocalPosition = new Vector3(0f, tower ? 0.2f - BlockThickness * 0.5f : -BlockThickness * 0.5f, 0f);
        // The thickness is 0.3, so the tower's platform has its top at 0.2 and the field's at 0,
        // level with the rows.
        platform.Transform.LocalScale = size;
        platform.AddComponent<BoxCollider>();
        var arch = PrimitiveObject.Create(PrimitiveType.Cube, "FinishBanner", root.Transform, Color.White);
        arch.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        arch.Transform.LocalScale = new Vector3(size.X, 0.4f, 0.2f);
        // Runs twice, for -1 and 1, and puts a post at each end of the banner.
        for (int side = -1; side <= 1; side += 2)
        {
            var post = PrimitiveObject.Create(PrimitiveType.Cylinder, "FinishPost", root.Transform, Color.White);
            post.Transform.LocalPosition = new Vector3(side * size.X * 0.5f, 1.3f, 0f);
            post.Transform.LocalScale = new Vector3(0.15f, 1.3f, 0.15f);
        }
        if (tower)
            root.AddComponent<ColorTowerFinish>().OnPlayerEntered = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.TowerPlayerEntered);
        else
        {
            // The field's finish also gets the count of finished bots and the player's finishing
            // place. The tower's finish gets its channel alone.
            var finish = root.AddComponent<ColorFinishFinish>();
            finish.OnPlayerEntered = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.FinishPlayerEntered);
            finish.finishedBots = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.FinishedBots);
            finish.playerFinishPosition = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.PlayerFinishPosition);
        }
        return root;
    }

    public const string ColorTowerFinishTag = "Finish";

    /// <summary>
    /// Tunables are handed over as shared variables, so the bot holds the assets and not copies of
    /// their numbers. The suffixes must match those in ColorRaceAssets.Register.
    /// </summary>
    private static SceneObject BuildTowerBot(string difficulty, Color tint)
    {
        var root = BotBody(TowerBot(difficulty), tint, out var body);
        var bot = root.AddComponent<ColorBot>();
        Wire(bot, body);
        bot.needTimeForColorVar = ColorRaceAssets.Load<FloatVariable>(ColorRaceAssets.BotVariable(difficulty, "NeedTimeForColor"));
        bot.speedVar = ColorRaceAssets.Load<FloatVariable>(ColorRaceAssets.BotVariable(difficulty, "Speed"));
        bot.wrongColorChanceVar = ColorRaceAssets.Load<FloatVariable>(ColorRaceAssets.BotVariable(difficulty, "WrongColorChance"));
        bot.continueMovingChanceVar = ColorRaceAssets.Load<FloatVariable>(ColorRaceAssets.BotVariable(difficulty, "ContinueMovingChance"));
        return root;
    }

    /// <summary>
    /// Unlike the tower bot, this one gets plain numbers from the Difficulties table, so changing
    /// the registered bot variables has no effect on it. It also carries a name tag, whose label
    /// the bot keeps so that a name can be put in.
    /// </summary>
    private static SceneObject BuildFieldBot(string difficulty, Color tint, float speed, float needTime, float wrongColor, float continueMoving)
    {
        var root = BotBody(FieldBot(difficulty), tint, out var body);
        var bot = root.AddComponent<ColorFinishBot>();
        Wire(bot, body);
        bot.speed = speed;
        bot.needTimeForColor = needTime;
        bot.wrongColorChance = wrongColor;
        bot.continueMovingChance = continueMoving;
        bot.finishedBots = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.FinishedBots);
        bot.NameText = NameTag(root);
        return root;
    }

    /// <summary>
    /// The part both kinds of bot share through ColorBlockBot: the start signal, the announced
    /// colour, the pause flag and the body renderer.
    /// </summary>
    private static void Wire(ColorBlockBot bot, MeshRenderer body)
    {
        bot.GameStart = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.OnGameStarted);
        bot.nextColorIndex = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.NextColorIndex);
        bot.isWaitingPaused = ColorRaceAssets.Load<BoolVariable>(ColorRaceAssets.IsWaitingPaused);
        bot.meshRenderer = body;
    }

    private static SceneObject BotBody(string name, Color tint, out MeshRenderer body)
    {
        var root = new SceneObject(name) { Layer = PathFollowerBotTemplate.BotLayer };
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = 0.35f;
        controller.Height = 1.8f;
        // Half of the height, so the capsule's lower end sits at the root and the bot stands on
        // its own origin.
        controller.Center = new Vector3(0f, 0.9f, 0f);
        // More than the 0.2 by which the tower finish rises above its own origin, so that edge
        // does not stop a bot.
        controller.StepOffset = 0.4f;
        root.AddComponent<Animator>();
        var model = Figure(root, tint, PathFollowerBotTemplate.BotLayer);
        // Relies on Figure adding the body as the model's first child. With the head first, the
        // bot would be handed the head's renderer instead.
        body = model.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>();
        return root;
    }

    private static Label NameTag(SceneObject root)
    {
        var holder = new SceneObject("NameTag", root.Transform) { Layer = PathFollowerBotTemplate.BotLayer };
        holder.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        // Scales canvas units down to world units: 160 by 40 becomes 1.6 by 0.4. Centred at 2.3,
        // the tag has its lower edge at 2.1, above the head's centre at 1.8.
        holder.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        holder.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(160f, 40f);
        holder.AddComponent<LookAtCamera>();
        var text = new SceneObject("Name", holder.Transform);
        var rt = text.AddComponent<RectTransform>();
        // Anchors from zero to one with no extra size make the label fill the whole tag, so only
        // the holder's size needs changing.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var label = text.AddComponent<Label>();
        label.FontSize = 28;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        // The text is only for show and should not catch pointer hits.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Puts the same character together for both races, and only the last component differs:
    /// ColorPlayer for the tower, ColorFinishPlayer for the field.
    /// </summary>
    private static SceneObject BuildPlayer(string name, bool tower)
    {
        var root = new SceneObject(name) { Tag = CharacterTemplates.PlayerTag, Layer = CharacterTemplates.PlayerLayer };
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CharacterTemplates.CapsuleRadius;
        capsule.Height = CharacterTemplates.CapsuleHeight;
        capsule.Center = new Vector3(0f, CharacterTemplates.CapsuleHeight * 0.5f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // Without this, collisions could tip the capsule over. Gravity is switched off on the body
        // too, so any fall has to come from the character components added below.
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.UseGravity = false;
        root.AddComponent<CharacterActor>();
        root.AddComponent<CharacterStateController>().MovementReferenceMode = MovementReferenceMode.External;
        root.AddComponent<CharacterBrain>();
        root.AddComponent<NormalMovement>();
        root.AddComponent<ScriptableInputHandler>().inputData = Resources.Load<InputData>(PlayerAssets.InputDataPath);
        Figure(root, Color.FromHex("#1982C4"), CharacterTemplates.PlayerLayer);
        var cameraRoot = new SceneObject(CharacterTemplates.CameraRoot, root.Transform);
        cameraRoot.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        cameraRoot.Transform.LocalRotation = QuaternionUtil.Euler(20f, 0f, 0f);
        var player = root.AddComponent<Player>();
        // The follow point sits at 1.6, near the head, and is pitched by 20 degrees. As a child of
        // the root it moves with the player.
        player.CameraFollowRoot = cameraRoot.Transform;
        Collector(root);
        if (tower)
            root.AddComponent<ColorPlayer>();
        else
            root.AddComponent<ColorFinishPlayer>();
        return root;
    }

    /// <summary>
    /// Sits on a child with a kinematic body of its own, apart from the player's rigidbody. The
    /// reach is a trigger sphere of radius 1 centred 1 above the feet, so it does not push against
    /// anything. The collect point lies at the centre of that sphere, with its own, shorter
    /// distance of 0.3.
    /// </summary>
    private static void Collector(SceneObject root)
    {
        var holder = new SceneObject("CoinCollector", root.Transform) { Layer = CharacterTemplates.PlayerLayer };
        holder.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var reach = holder.AddComponent<SphereCollider>();
        reach.Radius = 1f;
        reach.IsTrigger = true;
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        var point = new SceneObject("CollectPoint", holder.Transform);
        var collector = holder.AddComponent<PlayerCoinCollector>();
        collector.collectPoint = point.Transform;
        collector.collectDistance = 0.3f;
    }

    // A plain figure: a capsule body and a round head, its body first.
    private static SceneObject Figure(SceneObject root, Color color, int layer)
    {
        // The layer is set on the model, the body and the head one by one, so a part added later
        // needs it as well. Only the body takes the given colour; the head keeps a fixed one.
        var model = new SceneObject("Model", root.Transform) { Layer = layer };
        var body = PrimitiveObject.Create(PrimitiveType.Capsule, "Body", model.Transform, color);
        body.Layer = layer;
        body.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        body.Transform.LocalScale = new Vector3(0.7f, 0.85f, 0.7f);
        var head = PrimitiveObject.Create(PrimitiveType.Sphere, "Head", model.Transform, Color.FromHex("#FFE0BD"));
        head.Layer = layer;
        head.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        head.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0.55f);
        return model;
    }
}
