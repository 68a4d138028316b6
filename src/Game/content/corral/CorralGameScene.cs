/*
 * Builds the corral world's scene entirely from code: Register files Build under the scene's name,
 * and Build creates the objects and fills their component fields by hand. The order follows what
 * each step needs: the home takes its corrals first, the character is built from the home, the
 * parkour from the character, and the HUD from the character, the teleport system and the first
 * corral. The private helpers each make one kind of object and return the component or object that
 * a later step stores. The river is given the monitor, so the monitor is built before it.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.UI;
using Game.Scripts.Objects;
using Game.Scripts.Sounds;
using Monitor = Game.Scripts.Objects.Monitor;

namespace Game.Content;

/// <summary>
/// "GameScene": the scene the corral world's boot switches to. It holds the world's sky, camera and meadow
/// with the river (source, end and its killer) and the player's home of eight corrals; the monitor's two
/// countdowns stand by the river, and the toast for a full home drops in from the top. The character walks
/// the meadow between the corrals, and a wall at its left side becomes its floor when gravity turns. A tick
/// box in the corner switches the world's sound log.
/// </summary>
public static class CorralGameScene
{
    /// <summary>
    /// nameof yields the type's simple name, so the key is "GameScene" without its namespace and
    /// follows a rename of that type at compile time.
    /// </summary>
    public const string Name = nameof(Vantor.Scenes.GameScene);
    public const string SoundLogName = "SoundLogCheckBox";

    public const string RiverName = "ZubbinRiver";
    public const string HomeName = "PlayerHome";
    /// <summary>
    /// The layout in Build has room for exactly two rows of four. An index of 8 would give x = -9
    /// and z = -4.5, the place already taken by index 4, so a higher count needs a new placement
    /// formula too.
    /// </summary>
    public const int CorralCount = 8;
    /// <summary>
    /// The river's centre line. Source, end, killer, monitor and the tutorial's egg marker are
    /// placed from it, but the river bed in Build has its own literal z of 9 and must be moved
    /// along with it.
    /// </summary>
    public const float RiverZ = 9f;
    public const int LTimerMinutes = 3;
    public const int MTimerMinutes = 6;

    private static readonly Engine.Color Open = new(0.55f, 0.82f, 0.4f);
    private static readonly Engine.Color Closed = new(0.45f, 0.45f, 0.5f);
    private static readonly Engine.Color Fence = new(0.6f, 0.42f, 0.25f);

    /// <summary>
    /// Built at the first read of Value, by the first corral, and then shared by all the corrals'
    /// animators. Sharing works because the controller holds only states and the transition, while
    /// each corral adds its own Animator to play them.
    /// </summary>
    private static readonly System.Lazy<AnimatorController> CorralGate = new(() =>
    {
        var c = ConfigAsset.Create<AnimatorController>("CorralGate");
        c.AddParameter(Corral.OpenTrigger, AnimatorControllerParameterType.Trigger);
        c.AddState("Closed", AnimationClip.Create("Closed", 1f, true));
        c.AddState("Opened", AnimationClip.Create("Opened", 1f, true));
        // The default state is looked up by the hash of its name, so this text must match the
        // state added above.
        c.DefaultState = c.FindState(Animator.StringToHash("Closed"));
        // The only transition: the trigger blends Closed into Opened over 0.2. There is no
        // transition back, so this controller alone cannot return a gate to Closed.
        c.AddTransition("Closed", "Opened", 0.2f).AddCondition(AnimatorConditionMode.If, 0f, Corral.OpenTrigger);
        return c;
    });

    /// <summary>
    /// The templates are registered ahead of the scene because River fetches the creature template
    /// by name while Build runs; it must be known by then.
    /// </summary>
    public static void Register()
    {
        ZubbinTemplate.Register();
        SettingPanelTemplate.Register();
        SceneManager.Register(Name, Build);
    }

    internal static void Build(Scene scene)
    {
        // The world's container injects this scene's objects when it loads.
        new SceneObject("CorralScene").AddComponent<Engine.Injection.ContainerSceneMarker>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.45f, 0.72f, 0.95f);
        camera.Transform.Position = new Vector3(0f, 11f, -16f);
        // The camera stands 11 up and 18 back from the point it looks at, which tilts the view
        // down by about 31 degrees.
        camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        var light = new SceneObject("Directional Light").AddComponent<Light>();
        light.Transform.Rotation = QuaternionUtil.Euler(50f, -30f, 0f);

        var meadow = new SceneObject("Meadow");
        // One unit thick and centred at -0.5, so the walkable top lies at y = 0, the level that
        // the other heights in the scene are measured from. It is the only meadow piece that is
        // given a collider here.
        Piece(meadow, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 40f), new Engine.Color(0.42f, 0.7f, 0.33f)).AddComponent<BoxCollider>();
        // The bed's top is at 0.01 + 0.025 = 0.035, just above the grass so that the two surfaces
        // do not flicker through each other. It covers z from 7 to 11.
        Piece(meadow, "RiverBed", new Vector3(0f, 0.01f, 9f), new Vector3(60f, 0.05f, 4f), new Engine.Color(0.28f, 0.55f, 0.9f));
        // The base and the river are one walkable floor: creatures float on it and hop across it home.
        meadow.AddComponent<NavMeshSurface>().SetPolygons(new[]
        {
            new[] { new Vector3(-29f, 0f, -19f), new Vector3(-29f, 0f, 19f), new Vector3(29f, 0f, 19f), new Vector3(29f, 0f, -19f) },
        });

        var canvasObject = new SceneObject("CorralCanvas");
        var rt = canvasObject.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(canvasObject);
        UiBuild.Label("Title", rt, "Corral", 44, new Vector2(0f, 300f), new Vector2(600f, 80f));
        AddSoundLogBox(rt);

        var home = new SceneObject(HomeName).AddComponent<PlayerHome>();
        // The toast is made as a child of the screen canvas but handed to the home, which holds
        // the reference to it.
        home.wrongNotification = Toast(rt);
        for (int i = 0; i < CorralCount; i++)
        {
            // Column i % 4 gives x = -9, -3, 3 or 9, and the first four indexes form the row
            // nearer the river. Index 5, for example, lands at x = -9 + 1 * 6 = -3 and z = -4.5.
            var corral = CorralAt(meadow, i, new Vector3(-9f + i % 4 * 6f, 0f, i < 4 ? 2f : -4.5f));
            home.corralList.Add(corral);
        }
        var monitor = MonitorPost();
        River(monitor);
        var character = CorralCharacterContent.Build(home, rt, camera.Transform);
        var teleports = CorralParkourContent.Build(character);
        // The first corral serves as the tutorial's target, so the list must be filled before this
        // call.
        CorralHudContent.Build(rt, character, teleports, home.corralList[0].Transform);
    }

    /// <summary>
    /// Assembles one corral around a root at ground level: area collider, two floors, four posts,
    /// gate animator and a price sign. The ground slab is parented to the meadow instead, so it
    /// does not follow the root if that is moved.
    /// </summary>
    private static Corral CorralAt(SceneObject meadow, int index, Vector3 at)
    {
        var id = CorralConfigsContent.CorralId(index);
        Piece(meadow, id + "Ground", at + new Vector3(0f, 0.02f, 0f), new Vector3(4.5f, 0.05f, 4.5f), new Engine.Color(0.78f, 0.64f, 0.42f));
        var root = new SceneObject(id);
        root.Transform.Position = at;
        var area = root.AddComponent<BoxCollider>();
        area.Size = new Vector3(4.5f, 2f, 4.5f);
        // Raised by half its height, so the area reaches from the ground to y = 2.
        area.Center = new Vector3(0f, 1f, 0f);
        var corral = root.AddComponent<Corral>();
        corral.Id = id;
        // Both quads share one place and height and differ only in colour; the corral receives
        // both renderers.
        corral.open = Floor(root, "Open", Open);
        corral.close = Floor(root, "Close", Closed);
        for (int corner = 0; corner < 4; corner++)
        {
            var post = PrimitiveObject.Create(PrimitiveType.Cube, "Post", root.Transform, Fence);
            // The low bit picks the side and the high bit the row: corner 0 is (-2.1, -2.1), 1 is
            // (2.1, -2.1), 2 is (-2.1, 2.1) and 3 is (2.1, 2.1). A height of 0.4 is half the
            // post's 0.8, so it stands on the ground.
            post.Transform.LocalPosition = new Vector3(corner % 2 == 0 ? -2.1f : 2.1f, 0.4f, corner < 2 ? -2.1f : 2.1f);
            post.Transform.LocalScale = new Vector3(0.2f, 0.8f, 0.2f);
        }
        corral.zubbinPoint = new SceneObject("ZubbinPoint", root.Transform).Transform;
        corral.openAnim = root.AddComponent<Animator>();
        corral.openAnim.RuntimeAnimatorController = CorralGate.Value;

        var holder = new SceneObject("CorralCanvas" + (index + 1), root.Transform);
        // Just outside the slab's edge at -2.25, on the side that faces the camera.
        holder.Transform.LocalPosition = new Vector3(0f, 1.4f, -2.3f);
        // Shrinks canvas units to world units: 240 by 120 becomes 2.88 by 1.44, narrower than the
        // corral.
        holder.Transform.LocalScale = new Vector3(0.012f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(240f, 120f);
        // Needed for pointer hits to reach the buy button, since this canvas is separate from the
        // screen's.
        holder.AddComponent<GraphicRaycaster>();
        corral.hiddenСanvas = canvas;
        corral.priceText = UiBuild.Label("PriceText", canvas.RectTransform, "", 34, new Vector2(0f, 35f), new Vector2(220f, 44f));
        corral.buyButton = UiBuild.Button("BuyCorralButton", canvas.RectTransform, "Open", UiBuild.Secondary, new Vector2(0f, -25f), new Vector2(180f, 60f), 30);
        return corral;
    }

    private static MeshRenderer Floor(SceneObject root, string name, Engine.Color color)
    {
        var quad = PrimitiveObject.Create(PrimitiveType.Quad, name, root.Transform, color);
        // Above the slab's top at 0.02 + 0.025 = 0.045, so the quad is not buried in it. The
        // quarter turn below lays the upright quad flat, and 4.2 against the slab's 4.5 leaves a
        // 0.15 rim showing.
        quad.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        quad.Transform.LocalRotation = QuaternionUtil.Euler(90f, 0f, 0f);
        quad.Transform.LocalScale = new Vector3(4.2f, 4.2f, 1f);
        return quad.GetComponent<MeshRenderer>();
    }

    private static Monitor MonitorPost()
    {
        var post = PrimitiveObject.Create(PrimitiveType.Cube, "MonitorPost", null, new Engine.Color(0.2f, 0.22f, 0.28f));
        post.Transform.Position = new Vector3(0f, 1.6f, RiverZ + 3.2f);
        post.Transform.LocalScale = new Vector3(4.2f, 2.2f, 0.2f);
        var holder = new SceneObject("MonitorCanvas");
        // The post is 0.2 deep around RiverZ + 3.2, so its near face is at + 3.1; the canvas
        // floats 0.05 in front of it. At this scale 270 by 140 becomes 4.05 by 2.1, which fits the
        // 4.2 by 2.2 post.
        holder.Transform.Position = new Vector3(0f, 1.6f, RiverZ + 3.05f);
        holder.Transform.LocalScale = new Vector3(0.015f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(270f, 140f);
        var monitor = holder.AddComponent<Monitor>();
        monitor.lTimer = UiBuild.Label("LTimer", canvas.RectTransform, "", 32, new Vector2(0f, 30f), new Vector2(260f, 50f));
        monitor.lTimer.Color = new Engine.Color(1f, 0.8f, 0.2f);
        monitor.lTimerMinuts = LTimerMinutes;
        monitor.MTimer = UiBuild.Label("MTimer", canvas.RectTransform, "", 32, new Vector2(0f, -30f), new Vector2(260f, 50f));
        monitor.MTimer.Color = new Engine.Color(0.55f, 0.95f, 1f);
        monitor.MTimerMinuts = MTimerMinutes;
        return monitor;
    }

    /// <summary>
    /// Lays the river along x at RiverZ, from -25 to 27. The killer's box spans x from 23.5 to
    /// 24.5, ahead of the end point, so a creature drifting the whole way meets it before arriving;
    /// if the end moves, keep it beyond the killer.
    /// </summary>
    private static void River(Monitor monitor)
    {
        var river = new SceneObject(RiverName).AddComponent<ZubbinRiver>();
        river.spawnPoint = new SceneObject("RiverSource").Transform;
        river.spawnPoint.Position = new Vector3(-25f, 0f, RiverZ);
        river.endPoint = new SceneObject("RiverEnd").Transform;
        river.endPoint.Position = new Vector3(27f, 0f, RiverZ);
        river.zubbinTemplate = Templates.Get(ZubbinTemplate.Name);
        river.monitor = monitor;
        var killer = new SceneObject("ZubbinKiller");
        killer.Transform.Position = new Vector3(24f, 1f, RiverZ);
        // Five deep against the bed's four, so the box overhangs both banks by half a unit.
        killer.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 5f);
        // As a trigger it reports what enters instead of blocking it.
        killer.GetComponent<BoxCollider>().IsTrigger = true;
        killer.AddComponent<ZubbinKiller>();
    }

    private static WrongNotification Toast(RectTransform canvas)
    {
        var panel = UiBuild.Element("WrongNotification", canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 80f), new Vector2(420f, 80f));
        var back = panel.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(24f);
        back.Color = UiBuild.Danger;
        back.RaycastTarget = false;
        var toast = panel.AddComponent<WrongNotification>();
        toast.rect = panel;
        toast.text = UiBuild.Label("Text", panel, "", 32, new Vector2(30f, 0f), new Vector2(320f, 60f));
        var icon = UiBuild.Centered("Icon", panel, new Vector2(-170f, 0f), new Vector2(52f, 52f)).AddComponent<Image>();
        icon.Sprite = Sprite.Icon("coin");
        icon.RaycastTarget = false;
        toast.icon = icon;
        // Equal to the offset the panel is created with, so it starts hidden above the top edge.
        // Both positions are measured from the top centre anchor: positive y is off the screen,
        // and -60 is inside it.
        toast.hidePos = new Vector2(0f, 80f);
        toast.showPos = new Vector2(0f, -60f);
        return toast;
    }

    /// <summary>
    /// Makes a coloured unit cube, so its scale is also its size as long as the parent is unscaled.
    /// It adds no collider; a caller that wants one adds it to the returned object.
    /// </summary>
    private static SceneObject Piece(SceneObject parent, string name, Vector3 center, Vector3 size, Engine.Color color)
    {
        var piece = PrimitiveObject.Create(PrimitiveType.Cube, name, parent.Transform, color);
        piece.Transform.Position = center;
        piece.Transform.LocalScale = size;
        return piece;
    }

    private static void AddSoundLogBox(RectTransform canvas)
    {
        // Anchored to the top right corner, so negative offsets lead into the screen and the box
        // keeps its distance at any resolution.
        var box = UiBuild.Element(SoundLogName, canvas, Vector2.One, Vector2.One, new Vector2(-40f, -40f), new Vector2(40f, 40f));
        box.AddComponent<Image>().Color = UiBuild.PanelColor;
        var mark = UiBuild.Centered("CheckMark", box, Vector2.Zero, new Vector2(24f, 24f));
        mark.AddComponent<Image>().Color = UiBuild.Primary;
        var label = UiBuild.Label("Text", box, "Sound log", 20, new Vector2(-95f, 0f), new Vector2(140f, 36f));
        label.Alignment = TextAnchor.MiddleRight;
        // Receives the mark's whole object rather than its Image, so the mark can be switched as
        // one.
        box.AddComponent<DebugCheckBox>().checkMark = mark.SceneObject;
    }
}
