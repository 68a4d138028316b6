/*
 * Registers a preview scene and the assets it needs, then builds the scene when the scene manager
 * calls Build. Register stores the HUD template, the gem action and the UI context under names.
 * Build sets the stage, instantiates the player, the stand and the bots, and hands the context to
 * a UIController. BuildHud makes the HUD that the context names; its buttons reach the rest
 * through assets loaded by path or by finding a component in the running scene. Register has to
 * come first, as Build loads the context by the same path.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Skins;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// "ObbySkinsPreview": the obby skins screen before the parkour world holds it. The player's rig wears the
/// saved look, twenty bots dressed at random stand behind it, and a HUD offers the "SKINS" button (it opens
/// the screen on its channel), the gem counter and a button that adds gems to buy with.
/// </summary>
public static class ObbySkinsPreviewScene
{
    public const string Name = "ObbySkinsPreview";
    public const string PlayerName = "ObbySkinsPlayer";
    public const string SkinsButton = "SKINSButton";
    public const string AddGemsButton = "AddGemsButton";
    public const string NextPreviewButton = "NextPreviewButton";
    public const string GiftButton = "GiftButton";
    public const string PreviewName = "ObbySkinsPreviewCharacter";
    public const string DummyName = "ObbySkinsFittingDummy";

    /// <summary>The skin the gift button unlocks: one that is not sold.</summary>
    public const string GiftSkinId = "obby_head_crown";
    public const string BotPrefix = "ObbySkinsBot";
    public const int BotCount = 20;
    /// <summary>
    /// Feeds both the action's value and the button's label, so the two can't disagree.
    /// </summary>
    public const int GemsPerClick = 50;

    private const string ContextPath = ObbySkinAssets.Folder + "/PreviewUISceneContext";
    private const string HudName = "ObbySkinsPreviewHUD";
    private const string AddGemsPath = ObbySkinAssets.Folder + "/AddGems";

    public static void Register()
    {
        Templates.Register(HudName, BuildHud);
        Resources.Register(AddGemsPath, () => new AddCurrencyScriptableAction { Name = "AddGems", definition = ObbyAssets.Gems, value = GemsPerClick });
        // The context is put together inside a factory, so the screen's channel and both templates
        // are looked up when the factory runs and must be registered by then.
        Resources.Register(ContextPath, () =>
        {
            var layer = new UILayer { Name = "ObbySkinsLayer" };
            // Pairs the open channel with the skins screen. The SKINS button in BuildHud invokes
            // the channel loaded from the same path, which is what ties the button to this screen.
            layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(ObbySkinScreen.OpenChannelPath), Templates.Get(ObbySkinScreen.ScreenName)));
            return new UISceneContext { Name = "ObbySkinsUISceneContext", HUD = Templates.Get(HudName), Layers = { layer } };
        });
        SceneManager.Register(Name, Build);
    }

    private static void Build(Scene scene)
    {
        OutdoorScene.Setup(new Engine.Color(0.5f, 0.5f, 0.56f), new Engine.Color(0.55f, 0.78f, 0.98f), 30f, 90f);
        var camera = SceneObject.Find("Main Camera");
        camera.Transform.Position = new Vector3(1.2f, 2.1f, -5.2f);
        camera.Transform.LookAt(new Vector3(1.2f, 1.2f, 0f));
        var floor = PrimitiveObject.Create(PrimitiveType.Cube, "Floor", color: new Engine.Color(0.4f, 0.64f, 0.38f));
        // A cube one unit high centred at -0.5 puts the floor's top at y 0, where the rigs are
        // placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 6f);
        floor.Transform.LocalScale = new Vector3(30f, 1f, 30f);

        // The characters face the camera (their front is +Z).
        var facing = QuaternionUtil.Euler(0f, 180f, 0f);
        EngineObject.Instantiate(Templates.Get(ObbySkinRigs.PlayerRig), new Vector3(-0.6f, 0f, 0f), facing).Name = PlayerName;
        // Loaded once the player's rig listens, so its saved look is rebuilt at once.
        new SceneObject("ApplicatorLoader").AddComponent<ApplicatorLoader>().applicator = ObbySkinAssets.PlayerApplicator;
        BuildStand(facing);
        for (int i = 0; i < BotCount; i++)
        {
            // Five bots to a row, 3.2 apart, with the rows 3 apart going back: bot 7 has column 2
            // and row 1, so it stands at x -0.6, z 7.
            var at = new Vector3(-7f + (i % 5) * 3.2f, 0f, 4f + (i / 5) * 3f);
            EngineObject.Instantiate(Templates.Get(ObbySkinRigs.BotRig), at, facing).Name = BotPrefix + i;
        }

        var canvasObject = new SceneObject("ObbySkinsCanvas");
        canvasObject.AddComponent<RectTransform>();
        var canvas = UiBuild.ScreenCanvas(canvasObject);
        var holder = new SceneObject("UIController");
        // The holder stays inactive until the fields are set, so the controller's start-up code
        // finds its context, canvas and channels in place.
        holder.SetActive(false);
        var controller = holder.AddComponent<UIController>();
        controller.context = Resources.Load<UISceneContext>(ContextPath);
        controller.levelCanvas = canvas;
        controller.onSceneLoadStarted = LoadChannel<VoidEventChannel>(SceneLoadStartedChannel);
        controller.closeAllScreensEvent = LoadChannel<UIVoidEventChannel>(CloseAllScreensChannel);
        controller.isScreenShowed = LoadVariable<BoolVariable>(IsScreenShowed);
        holder.SetActive(true);
    }

    private static void BuildStand(Quaternion facing)
    {
        var preview = EngineObject.Instantiate(Templates.Get(ObbySkinRigs.PreviewRig), new Vector3(1.1f, 0f, 1.4f), facing);
        preview.Name = PreviewName;
        var dummy = EngineObject.Instantiate(Templates.Get(ObbySkinRigs.DummyRig), new Vector3(-2.3f, 0f, -0.8f), facing);
        dummy.Name = DummyName;
        var stand = new SceneObject("ObbySkinsPreviewStand");
        // The stand's Awake reads skinsData and dresses the preview at once, so the object is held
        // inactive until its three references are assigned. On an active object Awake would run
        // inside AddComponent and meet null fields.
        stand.SetActive(false);
        var component = stand.AddComponent<ObbySkinsPreviewStand>();
        component.preview = preview.GetComponent<RandomObbySkinPreview>();
        component.dummy = dummy.GetComponent<DebugMeshSkinHandler>();
        component.skinsData = ObbySkinAssets.Catalogue;
        stand.SetActive(true);
        var unlocker = new SceneObject("GiftUnlocker").AddComponent<SkinUnlocker>();
        // Looks the gift up under HEAD, so GiftSkinId has to name a skin that the catalogue files
        // under that type.
        unlocker.skin = ObbySkinAssets.Catalogue.GetSkinByGUID(SkinType.HEAD, GiftSkinId);
    }

    private static SceneObject BuildHud()
    {
        var so = new SceneObject(HudName);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        var corner = UiBuild.Element("Corner", rt, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(150f, -200f), new Vector2(260f, 400f));
        var open = UiBuild.Button(SkinsButton, corner, "SKINS", UiBuild.Primary, new Vector2(0f, 140f), new Vector2(240f, 76f), 34);
        var channel = Resources.Load<UIVoidEventChannel>(ObbySkinScreen.OpenChannelPath);
        open.OnClick.AddListener(channel.Invoke);
        var add = UiBuild.Button(AddGemsButton, corner, "+" + GemsPerClick + " gems", UiBuild.Secondary, new Vector2(0f, 50f), new Vector2(240f, 64f), 26);
        add.OnClick.AddListener(Resources.Load<ScriptableAction>(AddGemsPath).Invoke);

        var nextPreview = UiBuild.Button(NextPreviewButton, corner, "Next preview", UiBuild.Muted, new Vector2(0f, -110f), new Vector2(240f, 56f), 24);
        // Searches for the stand at click time, since the HUD is built from a template and holds
        // no reference to scene objects. The scene has to hold a stand for the press to work; the
        // gift button needs a SkinUnlocker in the same way.
        nextPreview.OnClick.AddListener(() => EngineObject.FindObjectOfType<ObbySkinsPreviewStand>().ShowNext());
        var gift = UiBuild.Button(GiftButton, corner, "Gift: the crown", UiBuild.Muted, new Vector2(0f, -175f), new Vector2(240f, 56f), 24);
        gift.OnClick.AddListener(() => EngineObject.FindObjectOfType<SkinUnlocker>().Unlock());

        var gems = UiBuild.Element("GemCounter", corner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(200f, 60f));
        var background = gems.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(20f);
        background.Color = new Engine.Color(0.1f, 0.3f, 0.33f, 0.9f);
        var icon = UiBuild.Centered("Icon", gems, new Vector2(-64f, 0f), new Vector2(44f, 44f)).AddComponent<Image>();
        icon.Color = ObbyAssets.GemColor;
        icon.RaycastTarget = false;
        // The icon spans x -86 to -42 and this label -41 to 89 inside the 200 wide background, so
        // widening either makes them overlap.
        var amount = UiBuild.Label("Amount", gems, "0", 34, new Vector2(24f, 0f), new Vector2(130f, 54f));
        var counter = gems.AddComponent<UICurrencyCounter>();
        counter.icon = icon;
        counter.textMesh = amount;
        counter.definition = ObbyAssets.Gems;
        icon.Sprite = ObbyAssets.Gems.icon;
        return so;
    }
}
