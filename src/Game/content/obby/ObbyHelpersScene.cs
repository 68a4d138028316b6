/*
 * Builds a two-step development scene in code. Loading the boot scene runs BuildBoot, whose
 * GameInitializer is given the world's name to load next; BuildWorld then makes the ground, coins,
 * player, camera and HUD in that order, since the camera needs the player's follow root and the
 * HUD needs its walker. The pieces rarely call each other: they meet in variables loaded by name
 * from ObbyAssets, such as the level time that ObbyHelpersSetup writes and the timer label shows.
 * Game logic starts in ObbyHelpersSetup, created last because it is handed the finished widgets.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Obby;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// "ObbyHelpers": the obby pieces before the colour races hold them. A boot scene starts the environment
/// (language, mobile flag) and the ready handler through the framework's initialiser, then loads the
/// world: a walkway of gem coins for a player with the coin collector, the gem and coin counters, a buy
/// button (coins for gems), an exchange, the throttled save button, a level timer, a hint hidden while a
/// popup is up, the language popup, a link, a jump touch button and the level-end popup for places 1–3.
/// </summary>
public static class ObbyHelpersScene
{
    /// <summary>
    /// The scene to load from outside; it leads on to WorldName, which skips the environment set-up
    /// when loaded directly.
    /// </summary>
    public const string Name = "ObbyHelpers";
    public const string WorldName = "ObbyHelpersWorld";

    public const string PlayerName = "ObbyPlayer";
    public const string GemCounterName = "GemCounter";
    public const string CoinCounterName = "CoinCounter";
    public const string BuyButtonName = "BuyCoinsButton";
    public const string ExchangeButtonName = "ExchangeButton";
    public const string SaveButtonName = "ObbySaveButton";
    public const string TimerName = "LevelTimer";
    public const string HintName = "ControlsHint";
    public const string LanguageButtonName = "ObbyLanguageButton";
    public const string LanguagePopupName = "ObbyLanguagePopup";
    public const string LanguageCloseName = "ObbyLanguageClose";
    public const string PrivacyButtonName = "PrivacyButton";
    public const string ShortcutButtonName = "ShortcutButton";
    public const string JumpButtonName = "JumpTouchButton";
    public const string EnvironmentName = "EnvironmentSetter";
    public const string ReadyHandlerName = "GameReadyHandler";

    /// <summary>
    /// Gives "Finish1Button" for place 1. The number is the place, counted from 1, not an array
    /// index.
    /// </summary>
    public static string FinishButtonName(int place) => "Finish" + place + "Button";

    /// <summary>Where the coins lie: a line straight ahead of the spawn, then two to the side.</summary>
    public static readonly Vector3[] CoinSpots =
    {
        new(0f, 1f, 3f), new(0f, 1f, 5f), new(0f, 1f, 7f), new(0f, 1f, 9f), new(2.5f, 1f, 6f), new(-2.5f, 1f, 6f),
    };

    /// <summary>
    /// The floor's top is at y = 0 and the controller is 2 high around this point, so its foot
    /// starts at 0.05, just clear of the walkway's top at 0.02.
    /// </summary>
    public static readonly Vector3 Spawn = new(0f, 1.05f, 0f);

    /// <summary>
    /// Only stores the two builders under their names; objects are made when a scene is loaded.
    /// </summary>
    public static void Register()
    {
        SceneManager.Register(Name, BuildBoot);
        SceneManager.Register(WorldName, BuildWorld);
    }

    private static void BuildBoot(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.1f, 0.12f, 0.18f);
        // Looks for inactive loaders too, so one that is already present but hidden does not get a
        // second beside it.
        if (EngineObject.FindObjectOfType<SceneLoader>(includeInactive: true) == null)
            FrameworkLoaderContent.Build();

        var environmentObject = new SceneObject(EnvironmentName);
        var environment = environmentObject.AddComponent<EnvironmentSetter>();
        environment.isMobile = LoadVariable<BoolVariable>(IsMobile);
        environment.localizationData = Resources.Load<LocalizationData>(LocalizationDataPath);

        var readyObject = new SceneObject(ReadyHandlerName);
        readyObject.AddComponent<GameReadyHandler>().OnSceneLoadFinished = LoadChannel<VoidEventChannel>(SceneLoadFinishedChannel);

        // The fields are filled after the component is added, so this relies on the initialiser
        // reading them later than its own wake-up. An object left out of the list is not handed to
        // it for initialising.
        var initializer = new SceneObject("GameInitializer").AddComponent<GameInitializer>();
        initializer.loadSceneName = WorldName;
        initializer.initializableObjectList.Add(environmentObject);
        initializer.initializableObjectList.Add(readyObject);
    }

    private static void BuildWorld(Scene scene)
    {
        OutdoorScene.Setup(new Engine.Color(0.45f, 0.46f, 0.52f), new Engine.Color(0.55f, 0.78f, 0.98f), 30f, 110f);
        // Box takes the centre and full size: a height of 1 centred at -0.5 puts the top at y = 0.
        // The floor runs from z = -8 to 16 and x = -7 to 7, which holds the spawn and the coin
        // spots.
        Box("Floor", new Vector3(0f, -0.5f, 4f), new Vector3(14f, 1f, 24f), new Engine.Color(0.38f, 0.62f, 0.36f));
        // Its top stands 0.02 above the floor's, so the two surfaces do not share a plane and
        // flicker. It is 2 wide, which leaves the side coins at x = 2.5 and -2.5 off it.
        Box("Walkway", new Vector3(0f, 0.01f, 5f), new Vector3(2f, 0.02f, 10f), new Engine.Color(0.85f, 0.8f, 0.7f));
        // One template serves the whole row; the copies are named by index, "ObbyGemCoin0" to
        // "ObbyGemCoin5".
        var coinTemplate = Templates.Get(ObbyTemplates.GemCoin);
        for (int i = 0; i < CoinSpots.Length; i++)
            EngineObject.Instantiate(coinTemplate, CoinSpots[i], Quaternion.Identity).Name = ObbyTemplates.GemCoin + i;

        var walker = BuildPlayer(out var followRoot);
        BuildCamera(followRoot);
        BuildHud(walker);
    }

    /// <summary>
    /// Builds the player from the root down. It returns the walker for the jump button and hands
    /// out the follow root for the camera, so neither has to be searched for by name.
    /// </summary>
    private static ObbyWalker BuildPlayer(out Transform followRoot)
    {
        var root = new SceneObject(PlayerName) { Tag = CharacterTemplates.PlayerTag };
        root.Transform.Position = Spawn;
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 2f;
        // Narrowed to 0.8, twice the controller's radius of 0.4, so the visible body and the
        // colliding one agree.
        var body = PrimitiveObject.Create(PrimitiveType.Capsule, "Body", root.Transform, new Engine.Color(0.25f, 0.55f, 0.95f));
        body.Transform.LocalScale = new Vector3(0.8f, 1f, 0.8f);
        var visor = PrimitiveObject.Create(PrimitiveType.Cube, "Visor", root.Transform, new Engine.Color(0.1f, 0.1f, 0.15f));
        // Sits on the +z side, which marks the front; the coin line lies that way from the spawn.
        visor.Transform.LocalPosition = new Vector3(0f, 0.5f, 0.35f);
        visor.Transform.LocalScale = new Vector3(0.5f, 0.18f, 0.12f);

        followRoot = new SceneObject("CameraFollowRoot", root.Transform).Transform;
        followRoot.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var player = root.AddComponent<Player>();
        player.CameraFollowRoot = followRoot;
        player.playerTransform = ObbyAssets.LoadVariable<TransformVariable>(ObbyAssets.PlayerTransform);

        // The collector is a child with its own trigger and body, so coin contacts are kept apart
        // from the walking controller on the root.
        var collectorObject = new SceneObject("CoinCollector", root.Transform);
        var reach = collectorObject.AddComponent<SphereCollider>();
        // Added to the coin's own grab radius of 0.6, the two triggers meet at 1.5 between
        // centres. Walking down the middle therefore takes the four coins ahead but passes the
        // side ones, 2.5 away.
        reach.Radius = 0.9f;
        reach.IsTrigger = true;
        // Kinematic, so physics does not push the collector off the player; it moves only with its
        // parent.
        collectorObject.AddComponent<Rigidbody>().IsKinematic = true;
        var point = new SceneObject("CollectPoint", collectorObject.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var sparkle = point.AddComponent<ParticleSystem>();
        // Silent until the collector plays it. With no steady rate and no loop, one play gives
        // just the burst of 12 particles below.
        sparkle.PlayOnAwake = false;
        sparkle.Looping = false;
        sparkle.Duration = 0.3f;
        sparkle.RateOverTime = 0f;
        sparkle.Bursts.Add(new ParticleBurst(0f, 12));
        sparkle.StartLifetime = 0.4f;
        sparkle.StartSpeed = 3f;
        sparkle.StartSize = 0.12f;
        sparkle.StartColor = ObbyAssets.GemColor;
        sparkle.Shape = ParticleShape.Sphere;
        sparkle.ShapeRadius = 0.2f;
        var collector = collectorObject.AddComponent<PlayerCoinCollector>();
        collector.collectPoint = point.Transform;
        collector.collectVFX = sparkle;
        collector.collectDistance = 0.3f;

        var walker = root.AddComponent<ObbyWalker>();
        // The walker moves the same controller that was sized above.
        walker.controller = controller;
        return walker;
    }

    private static void BuildCamera(Transform followRoot)
    {
        var rig = new SceneObject("ObbyFollowCamera");
        var vcam = rig.AddComponent<VirtualCamera>();
        vcam.Priority = 10;
        vcam.Body = new ThirdPersonFollowBody
        {
            ShoulderOffset = new Vector3(0f, 1.2f, 0f),
            VerticalArmLength = 0.3f,
            Damping = new Vector3(0.1f, 0.3f, 0.2f),
        };
        // Follows the raised child instead of the root, so the view centres on the upper body, 0.6
        // above the player's middle.
        vcam.Follow = followRoot;
        var distance = rig.AddComponent<VirtualCameraDistanceChanger>();
        distance._camera = vcam;
        // The follow body above sets no distance of its own; the changer is given the shared
        // variable, which starts at 6.
        distance.cameraDistance = ObbyAssets.LoadVariable<FloatVariable>(ObbyAssets.CameraDistance);
    }

    /// <summary>
    /// Order matters twice here. Later siblings draw over earlier ones, so the popups come after
    /// the plain widgets; and the level-end popup needs the gem icon, while ObbyHelpersSetup needs
    /// nearly everything, so it comes last.
    /// </summary>
    private static void BuildHud(ObbyWalker walker)
    {
        var canvasObject = new SceneObject("ObbyHud");
        var canvas = canvasObject.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(canvasObject);

        // Only the gem icon is kept, as the popup's flying gems need a target; the coin counter's
        // is dropped.
        var gemIcon = Counter(GemCounterName, canvas, ObbyAssets.Gems, new Vector2(-120f, -50f));
        Counter(CoinCounterName, canvas, ObbyAssets.Coins, new Vector2(-120f, -130f));

        var timer = UiBuild.Label(TimerName, UiBuild.Element("Top", canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(220f, 70f)), "00:00", 44, Vector2.Zero, new Vector2(220f, 70f));
        // The label only displays. ObbyHelpersSetup advances the variable each frame and stops
        // while the level-end popup is open.
        var timerCounter = timer.SceneObject.AddComponent<UI_FloatTimerCounter>();
        timerCounter.variable = ObbyAssets.LoadVariable<FloatVariable>(ObbyAssets.LevelTime);
        timerCounter.textMesh = timer;

        var hint = UiBuild.Label(HintName, UiBuild.Element("Bottom", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 44f)), "W A S D walk, Space jumps: walk into the coins", 26, Vector2.Zero, new Vector2(900f, 44f));
        // ObbyHelpersSetup sets this flag when the level-end popup opens and clears it when it
        // closes; the language popup does not touch it.
        hint.SceneObject.AddComponent<UIHider>().variable = ObbyAssets.LoadVariable<BoolVariable>(ObbyAssets.PopupShown);

        // Anchored to the middle of the left edge. Its children are placed by hand, in steps of 80
        // from 240 down to -240, with the two small buttons side by side at -300; a new row means
        // moving those below it.
        var left = UiBuild.Element("Controls", canvas, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(300f, 600f));
        var buy = BuyButton(left, new Vector2(0f, 240f));
        var exchange = UiBuild.Button(ExchangeButtonName, left, ObbyAssets.CoinsPerGem + " coins for 1 gem", UiBuild.Secondary, new Vector2(0f, 160f), new Vector2(280f, 64f), 24);
        var coinsForGem = Resources.Load<ScriptableAction>(ObbyAssets.CoinsForGemPath);
        exchange.OnClick.AddListener(coinsForGem.Invoke);
        var save = UiBuild.Button(SaveButtonName, left, "Save", UiBuild.Secondary, new Vector2(0f, 80f), new Vector2(280f, 64f), 26);
        save.SceneObject.AddComponent<Game.Cosmetics.Obby.UISaveButton>().button = save;
        save.SceneObject.AddComponent<SaveCallback>();

        // Held until the end of the method, because their click handlers need the setup object,
        // which does not exist yet.
        var finishes = new Button[3];
        // Continues the column below Save: place 1 lands at y = 0, place 2 at -80 and place 3 at
        // -160.
        for (int place = 1; place <= 3; place++)
            finishes[place - 1] = UiBuild.Button(FinishButtonName(place), left, "Finish " + place + PlaceSuffix(place), UiBuild.Primary, new Vector2(0f, 80f - place * 80f), new Vector2(280f, 64f), 26);

        var language = UiBuild.Button(LanguageButtonName, left, "Language", UiBuild.Muted, new Vector2(0f, -240f), new Vector2(280f, 56f), 24);
        var privacy = UiBuild.Button(PrivacyButtonName, left, "Privacy policy", UiBuild.Muted, new Vector2(-72f, -300f), new Vector2(136f, 48f), 18);
        privacy.OnClick.AddListener(Resources.Load<ScriptableAction>(ObbyAssets.PrivacyLinkPath).Invoke);
        var shortcut = UiBuild.Button(ShortcutButtonName, left, "Add shortcut", UiBuild.Muted, new Vector2(72f, -300f), new Vector2(136f, 48f), 18);
        shortcut.OnClick.AddListener(Resources.Load<ScriptableAction>(ObbyAssets.ShortcutPath).Invoke);
        // Offered only while a shortcut can be added; checked again each second while shown.
        var offer = shortcut.SceneObject.AddComponent<ConditionListener>();
        offer.condition = Resources.Load<ScriptableCondition>(ObbyAssets.CanAddShortcutPath);
        offer.refreshCooldown = 1f;
        offer.disableIfFalse = true;

        var jump = UiBuild.Button(JumpButtonName, UiBuild.Element("JumpCorner", canvas, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-110f, 110f), new Vector2(150f, 150f)), "Jump", UiBuild.Secondary, Vector2.Zero, new Vector2(150f, 150f), 30);
        // Passes on the held state, both press and release. OnClick would tell the walker only of
        // a finished tap.
        jump.SceneObject.AddComponent<UIVirtualButton>().buttonStateOutputEvent += walker.SetJumpHeld;

        var languagePopup = LanguagePopup(canvas);
        language.OnClick.AddListener(languagePopup.Open);

        var popup = EngineObject.Instantiate<UI_LevelEndScreen>(Templates.Get(ObbyTemplates.LevelEndPopup), canvas.Transform);
        // Set on this copy, since the template is built without knowing about any HUD.
        popup.gemsCounterImage = gemIcon;
        // The counter the gems fly into stays in sight above the popup's backdrop.
        gemIcon.Parent.SetAsLastSibling();

        // Its fields are first used in Start, which runs after this method has assigned them.
        var setup = new SceneObject("ObbyHelpersSetup").AddComponent<ObbyHelpersSetup>();
        setup.buyButton = buy;
        setup.onBuySuccess = Resources.Load<ScriptableAction>(ObbyAssets.AddCoinsPath);
        setup.levelEnd = popup;
        setup.playerPosition = ObbyAssets.LoadVariable<IntVariable>(ObbyAssets.PlayerPosition);
        // The very variable the timer label shows, so label and level clock cannot drift apart.
        setup.levelTime = timerCounter.variable;
        setup.popupShown = ObbyAssets.LoadVariable<BoolVariable>(ObbyAssets.PopupShown);
        for (int i = 0; i < finishes.Length; i++)
        {
            // A copy for each pass. The handlers run long after the loop, when the shared i has
            // reached 3, and without the copy all three buttons would call Finish(4).
            int place = i + 1;
            finishes[i].OnClick.AddListener(() => setup.Finish(place));
        }
    }

    // A currency's balance in a frame of its colour; returns the icon, where flying gems land.
    private static Transform Counter(string name, RectTransform canvas, CurrencyDefinition currency, Vector2 position)
    {
        // Anchored to the top right corner, so positions are negative: centred at -120 and 200
        // wide, the frame ends 20 short of the edge. The two counters are 80 apart and 64 high,
        // which leaves a gap of 16.
        var frame = UiBuild.Element(name, canvas, Vector2.One, Vector2.One, position, new Vector2(200f, 64f));
        var background = frame.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(20f);
        // The currency's colour at 35 percent, so the full-strength icon stands out on it; a gem's
        // green of 0.85 becomes about 0.30.
        background.Color = new Engine.Color(currency.backgroundColor.R * 0.35f, currency.backgroundColor.G * 0.35f, currency.backgroundColor.B * 0.35f, 0.9f);
        var iconRect = UiBuild.Element("Icon", frame, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(48f, 48f));
        var icon = iconRect.AddComponent<Image>();
        icon.Color = currency.backgroundColor;
        icon.RaycastTarget = false;
        var text = UiBuild.Label("Amount", frame, "0", 36, new Vector2(24f, 0f), new Vector2(130f, 56f));
        var counter = frame.AddComponent<UICurrencyCounter>();
        counter.icon = icon;
        counter.textMesh = text;
        counter.definition = currency;
        icon.Sprite = currency.icon;
        return iconRect.Transform;
    }

    /// <summary>
    /// Returns the button still switched off and without a price. ObbyHelpersSetup.Start completes
    /// it by setting OnBuySuccess and calling Activate with the price and the currency.
    /// </summary>
    private static UICurrencyBuyButton BuyButton(RectTransform parent, Vector2 position)
    {
        var rt = UiBuild.Centered(BuyButtonName, parent, position, new Vector2(280f, 64f));
        var background = rt.AddComponent<Image>();
        background.Color = UiBuild.Primary;
        var button = rt.AddComponent<Button>();
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        UiBuild.Label("What", rt, "+" + ObbyAssets.CoinsPerPurchase + " coins for", 22, new Vector2(-40f, 0f), new Vector2(180f, 50f));
        var iconRect = UiBuild.Centered("Icon", rt, new Vector2(90f, 0f), new Vector2(34f, 34f));
        var icon = iconRect.AddComponent<Image>();
        icon.Color = ObbyAssets.GemColor;
        icon.RaycastTarget = false;
        var price = UiBuild.Label("Price", rt, string.Empty, 26, new Vector2(122f, 0f), new Vector2(40f, 50f));

        // Off before the component is added, so it does not wake with its references still empty.
        rt.SceneObject.SetActive(false);
        var buy = rt.AddComponent<UICurrencyBuyButton>();
        buy.background = background;
        buy.icon = icon;
        buy.button = button;
        buy.textMesh = price;
        // The two states differ in shape as well as meaning: well rounded corners when the player
        // can pay, nearly square ones when not.
        buy.enoughMoneySprite = Sprite.Rounded(22f, "Affordable");
        buy.notEnoughMoneySprite = Sprite.Rounded(4f, "TooDear");
        // No price shown yet: the first activation writes one, whatever it is.
        buy.cachedPrice = -1;
        return buy;
    }

    /// <summary>
    /// Builds the popup hidden and returns the component, whose Open goes on the Language button.
    /// The language entries are not made here: the component gets an entry template, the grid to
    /// put them in and the localization data.
    /// </summary>
    private static UILanguagePopup LanguagePopup(RectTransform canvas)
    {
        var rt = UiBuild.Panel(LanguagePopupName, canvas, Vector2.Zero, new Vector2(460f, 420f));
        UiBuild.Label("Title", rt, "Language", 40, new Vector2(0f, 160f), new Vector2(400f, 60f));
        var grid = UiBuild.Centered("Grid", rt, new Vector2(0f, -10f), new Vector2(240f, 240f));
        var layout = grid.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12f;
        // Without forced expansion the entries keep their own size instead of stretching to fill
        // the grid.
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        // Hidden first, so the popup component gets its template, grid and data before it can
        // wake.
        rt.SceneObject.SetActive(false);
        var popup = rt.AddComponent<UILanguagePopup>();
        popup.languageButtonTemplate = Templates.Get(LanguageMenu.LanguageEntryTemplate);
        popup.gridParent = grid.Transform;
        popup.localizationData = Resources.Load<LocalizationData>(LocalizationDataPath);
        var close = UiBuild.Button(LanguageCloseName, rt, "OK", UiBuild.Primary, new Vector2(0f, -170f), new Vector2(160f, 56f), 28);
        close.OnClick.AddListener(popup.Close);
        return popup;
    }

    /// <summary>
    /// The scene asks only for places 1 to 3, giving captions such as "Finish 2nd".
    /// </summary>
    private static string PlaceSuffix(int place) => place switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };

    /// <summary>
    /// Places a solid block by its centre and full size. The collider sits on the scaled object, so
    /// it takes the same size as the visible cube.
    /// </summary>
    private static void Box(string name, Vector3 position, Vector3 size, Engine.Color color)
    {
        var box = PrimitiveObject.Create(PrimitiveType.Cube, name, color: color);
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        box.AddComponent<BoxCollider>();
    }
}
