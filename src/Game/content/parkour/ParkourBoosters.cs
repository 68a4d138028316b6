using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics;
using Game.Cosmetics.Boosters;
using Game.Gameplay.Player;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The rewarded boosters in the parkour world: the HUD's booster bars (<see cref="AddHudBars"/>), the booster
/// popup and, on the start platform, a pad for each booster that offers it (<see cref="AddToWorld"/>), and
/// the parkour player's movement following the boosters' counters. The library is made ready once, at
/// start-up, before anything can apply a booster.
/// </summary>
public static class ParkourBoosters
{
    public const string BarTemplate = "BoosterProgressBar";
    public const string BarsHolder = "BoosterProgressBars";
    public const string PopupTemplate = "RewardedBoosterPopup";
    public const string PopupCanvas = "RewardedBoosterPopupCanvas";
    public const string WatchButton = "RewardedBoosterWatchButton";
    public const string CloseButton = "RewardedBoosterCloseButton";
    public const string PadPrefix = "BoosterPad";

    private static readonly Color Gold = Color.FromHex("#FFD23F");

    /// <summary>Each booster's pad on the start platform, by the back corners (the shop stands hold the front ones), and its colour.</summary>
    public static readonly (string Booster, Vector3 Position, Color Color)[] Pads =
    {
        (RewardedBoosterAssets.MoveSpeed, new Vector3(-2.6f, 0f, 1.3f), Color.FromHex("#FFB703")),
        (RewardedBoosterAssets.MoveBoost, new Vector3(2.6f, 0f, 1.3f), Color.FromHex("#52D273")),
    };

    public static void Register()
    {
        RewardedBoosterAssets.Register();
        Templates.Register(BarTemplate, BuildBar);
        Templates.Register(PopupTemplate, BuildPopup);
    }

    // A host that runs without the game's content (an engine-only world) has no boosters to make ready.
    [StartupHook(StartupPhase.BeforeSceneLoad)]
    private static void InitLibrary()
    {
        if (Resources.Exists(RewardedBoosterAssets.LibraryPath))
            RewardedBoosterAssets.Library.Init();
    }

    /// <summary>The running boosters' bars, stacked downwards from <paramref name="position"/>.</summary>
    public static void AddHudBars(RectTransform hud, Vector2 position)
    {
        var rt = UiBuild.Element(BarsHolder, hud, new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(240f, 100f));
        rt.Pivot = new Vector2(0.5f, 1f);
        var layout = rt.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var holder = rt.SceneObject.AddComponent<BoosterProgressBarsHolder>();
        holder.progressBarTemplate = Templates.Get(BarTemplate);
        holder.boostersLibrary = RewardedBoosterAssets.Library;
    }

    /// <summary>The popup over the world, the pads that offer it and the player's movement under the boosters.</summary>
    public static void AddToWorld(SceneObject player)
    {
        var canvasObject = new SceneObject(PopupCanvas);
        var canvasRt = canvasObject.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(canvasObject, sortingOrder: 5);
        var popupObject = EngineObject.Instantiate(Templates.Get(PopupTemplate), canvasRt.Transform);
        popupObject.Name = PopupTemplate;
        var opener = canvasObject.AddComponent<UIPopupChannelOpener>();
        opener.popup = popupObject.GetComponent<UIRewardedBoosterPopup>();
        opener.openEvent = Resources.Load<UIVoidEventChannel>(RewardedBoosterAssets.OpenPopupChannelPath);

        foreach (var pad in Pads)
            Pad(pad.Booster, pad.Position, pad.Color);

        var movement = player.GetComponent<Engine.Characters.NormalMovement>();
        var boosts = player.AddComponent<PlayerBoosts>();
        boosts.normalMovement = movement;
        boosts.playerSpeedCounter = RewardedBoosterAssets.SpeedCounter;
        boosts.playerJumpCounter = RewardedBoosterAssets.JumpCounter;
    }

    private static void Pad(string boosterName, Vector3 position, Color color)
    {
        var so = new SceneObject(PadPrefix + boosterName);
        so.Transform.Position = position;
        var zone = so.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0f, 1f, 0f);
        zone.Size = new Vector3(1.6f, 2f, 1.6f);
        var trigger = so.AddComponent<DebugBoosterTrigger>();
        trigger.booster = RewardedBoosterAssets.Load(boosterName);
        trigger.colliderTag = CharacterTemplates.PlayerTag;
        var disc = PrimitiveObject.Create(PrimitiveType.Cylinder, "Disc", so.Transform, color);
        disc.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        disc.Transform.LocalScale = new Vector3(1.5f, 0.03f, 1.5f);
        var orb = PrimitiveObject.Create(PrimitiveType.Sphere, "Orb", so.Transform, color);
        // Above a player's head, so it still shows while the player stands on the pad.
        orb.Transform.LocalPosition = new Vector3(0f, 2.7f, 0f);
        orb.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
    }

    // A dark strip with the booster's icon and short name, filled from the left with the time left.
    private static SceneObject BuildBar()
    {
        var so = new SceneObject(BarTemplate);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(240f, 44f);
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = 240f;
        element.PreferredHeight = 44f;
        var back = so.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(14f);
        back.Color = new Color(0f, 0f, 0f, 0.55f);
        back.RaycastTarget = false;
        var fill = UiBuild.Centered("Fill", rt, new Vector2(18f, 0f), new Vector2(196f, 34f)).SceneObject.AddComponent<Image>();
        fill.Sprite = Sprite.Rounded(10f);
        fill.Color = Color.FromHex("#E07A00");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        var icon = UiBuild.Centered("Icon", rt, new Vector2(-98f, 0f), new Vector2(34f, 34f)).SceneObject.AddComponent<Image>();
        icon.Color = Color.White;
        icon.RaycastTarget = false;
        var text = UiBuild.Label("Text", rt, string.Empty, 22, new Vector2(18f, 0f), new Vector2(186f, 34f));
        var bar = so.AddComponent<BoosterProgressBar>();
        bar.fillImage = fill;
        bar.boosterImage = icon;
        bar.text = text;
        return so;
    }

    private static SceneObject BuildPopup()
    {
        var so = new SceneObject(PopupTemplate);
        so.SetActive(false);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(560f, 420f));
        var title = UiBuild.Label("Title", panel, string.Empty, 44, new Vector2(0f, 160f), new Vector2(500f, 60f));
        title.Color = Gold;
        var disc = UiBuild.Centered("IconBackground", panel, new Vector2(0f, 60f), new Vector2(120f, 120f)).SceneObject.AddComponent<Image>();
        disc.Sprite = Sprite.Icon("circle");
        disc.Color = UiBuild.Secondary;
        disc.RaycastTarget = false;
        var icon = UiBuild.Centered("Icon", panel, new Vector2(0f, 60f), new Vector2(80f, 80f)).SceneObject.AddComponent<Image>();
        icon.Color = Color.White;
        icon.RaycastTarget = false;
        var description = UiBuild.Label("Description", panel, string.Empty, 28, new Vector2(0f, -40f), new Vector2(500f, 70f));
        var popup = so.AddComponent<UIRewardedBoosterPopup>();
        popup.currentPopupBooster = Resources.Load<RewardedBoosterVariable>(RewardedBoosterAssets.CurrentPopupBoosterPath);
        popup.icon = icon;
        popup.descriptionMesh = description;
        popup.titleMesh = title;
        popup.PauseGame = false;
        UiBuild.Button(WatchButton, panel, "GET (AD)", UiBuild.Primary, new Vector2(-120f, -140f), new Vector2(220f, 76f), 30).OnClick.AddListener(popup.OnRewardedButtonClicked);
        UiBuild.Button(CloseButton, panel, "NO, THANKS", UiBuild.Muted, new Vector2(120f, -140f), new Vector2(220f, 76f), 26).OnClick.AddListener(popup.Close);
        // Closed until its channel opens it.
        return so;
    }
}
