/*
 * Builds the stars track window and the two templates it depends on, a quest row and a flying
 * star. Register sets up the rewards and those templates, then registers the window with a
 * delegate that passes both to Build. Build creates the panel from back to front and hands each
 * piece to the component that uses it, with DailyQuestPremiumPanel holding most of the links.
 * BuildTrack has to run before the star flight layer is wired, because the flight ends at the star
 * on the bar that BuildTrack creates.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.QuestsModule.Windows;

namespace Game.Content;

/// <summary>
/// The stars track for the 1280×720 reference canvas: the reward on offer with its bar of stars and the
/// stars-for-an-advertisement button across the top, the quest list below, the one-time tutorial row, the
/// collect panel over everything, and the layer the stars fly in, drawn last.
/// </summary>
public static class DailyQuestPremiumPanelTemplate
{
    /// <summary>
    /// The quests button also builds a WindowIdentifier path from this name, so a rename must be
    /// matched by the identifier stored under that folder.
    /// </summary>
    public const string WindowName = "DailyQuestPremiumPanel";
    public const string BlockName = "QuestPremiumBlock";
    public const string StarName = "RewardStar";

    /// <summary>
    /// Top edge of the quest list in panel coordinates. The list is 470 tall and centred at 175 -
    /// 235 = -60, so it runs from 175 down to -295, inside the panel's lower edge at -345. The
    /// finger layer is placed from the same value, which keeps the two aligned.
    /// </summary>
    private const float ListTop = 175f;

    private static readonly Engine.Color Gold = new(0.95f, 0.72f, 0.2f);
    private static readonly Engine.Color Band = new(0.19f, 0.23f, 0.33f);
    private static readonly Engine.Color Well = new(0.08f, 0.1f, 0.15f);
    private static readonly Engine.Color Advert = new(0.58f, 0.32f, 0.82f);

    /// <summary>
    /// The rewards are registered first because Build calls LoadAll. The row and star templates are
    /// created before the window's delegate because it captures both.
    /// </summary>
    public static Template Register()
    {
        PremiumDailyQuestRewards.Register();
        var block = Templates.Register(BlockName, BuildBlock);
        var star = Templates.Register(StarName, BuildStar);
        return Templates.Register(WindowName, () => Build(block, star));
    }

    /// <summary>
    /// Siblings added later are drawn over earlier ones, so the order of the calls below is also
    /// the order of the layers.
    /// </summary>
    private static SceneObject Build(Template block, Template star)
    {
        var rt = UiBuild.WindowRoot(WindowName, out var so);
        var window = so.AddComponent<DailyQuestPremiumPanel>();
        window._rewards = PremiumDailyQuestRewards.LoadAll();
        window._isCompliteTutorial = FrameworkAssets.LoadVariable<BrantelFramework.BoolVariable>(PremiumDailyQuestRewards.TutorialDoneVariable);
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(1180f, 690f));
        UiBuild.Label("Title", panel, "STARS TRACK", 44, new Vector2(-150f, 305f), new Vector2(700f, 56f)).Color = Gold;
        window.closeButton = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(530f, 295f), new Vector2(80f, 80f), 40);

        // Fills in the window's reward icon, category, bar and star button fields. The flight
        // controller further down reads the bar, so moving this call below it would leave a null
        // there.
        BuildTrack(window, panel);

        var list = UiBuild.Centered("Quests", panel, new Vector2(0f, ListTop - 235f), new Vector2(DailyQuestsWindowTemplate.RowWidth, 470f));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The group sets each child's size from its layout element, and without forced height the
        // rows keep their preferred height and stack from the top, 8 units apart.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        // Created before any quest view, so it is the list's first child and takes the top slot,
        // the one the finger layer covers.
        var tutorial = BuildTutorialRow(list);
        var factory = list.AddComponent<QuestViewFactory>();
        factory._questBlockPrefab = block;
        var quests = list.AddComponent<DailyPremiumQuestPanel>();
        quests._factory = factory;
        quests._viewsRoot = list;
        // The list panel and the window hold references to each other, so both directions must be
        // set.
        quests._questPremiumPanel = window;
        window._panel = quests;

        // Beside the list, not in the tutorial row, so the finger is drawn over the rows below it.
        var fingerLayer = UiBuild.Centered("TutorialFingerLayer", panel, new Vector2(0f, ListTop - DailyQuestsWindowTemplate.RowHeight / 2f),
            new Vector2(DailyQuestsWindowTemplate.RowWidth, DailyQuestsWindowTemplate.RowHeight));
        // Anchored to the layer's top left corner. The layer has a row's size and lies over the
        // first slot, so FingerPosition reads as an offset from that row's corner.
        var finger = UiBuild.Element("Finger", fingerLayer, new Vector2(0f, 1f), new Vector2(0f, 1f), TutorialQuestPremiumView.FingerPosition, new Vector2(84f, 56f));
        var fingerImage = finger.AddComponent<Image>();
        fingerImage.Sprite = Sprite.Rounded(16f);
        fingerImage.Color = new Engine.Color(1f, 0.9f, 0.35f);
        fingerImage.RaycastTarget = false;
        UiBuild.Label("Point", finger, "^", 40, new Vector2(0f, -4f), new Vector2(76f, 50f)).Color = new Engine.Color(0.2f, 0.15f, 0.05f);
        finger.SceneObject.SetActive(false);
        tutorial._finger = finger;
        window._questTutorialPanel = tutorial;
        // The row and its finger have different parents, so each must be switched off here and
        // switched on separately.
        tutorial.SceneObject.SetActive(false);

        window._winWindow = BuildCollectPanel(panel);

        // Stretched over the whole panel and added after the collect panel, so stars in flight
        // pass over everything else.
        var flight = UiBuild.Element("StarsFlight", panel, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var controller = flight.AddComponent<RewardStarsMoveController>();
        controller._stars = star;
        controller._endPos = window._dailyTaskMainProgressBar._starTransform;
        window._starsMoveController = controller;
        return so;
    }

    /// <summary>
    /// Builds the strip with the next reward and stores its parts on the window. The icon, the
    /// empty category and "0/0" are starting values that hold until live data replaces them.
    /// </summary>
    private static void BuildTrack(DailyQuestPremiumPanel window, RectTransform panel)
    {
        var track = UiBuild.Centered("Track", panel, new Vector2(0f, 228f), new Vector2(DailyQuestsWindowTemplate.RowWidth, 104f));
        var back = track.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(20f);
        back.Color = Band;
        back.RaycastTarget = false;

        var iconBack = UiBuild.Centered("RewardIconBack", track, new Vector2(-500f, 0f), new Vector2(92f, 92f)).AddComponent<Image>();
        iconBack.Sprite = Sprite.Rounded(20f);
        iconBack.Color = Well;
        iconBack.RaycastTarget = false;
        var icon = UiBuild.Centered("RewardIcon", iconBack.RectTransform, Vector2.Zero, new Vector2(80f, 80f)).AddComponent<Image>();
        icon.Sprite = Sprite.Icon("face");
        icon.RaycastTarget = false;
        window._premRewardIcon = icon;

        UiBuild.Label("NextCaption", track, "NEXT REWARD", 18, new Vector2(-320f, 22f), new Vector2(230f, 26f)).Color = new Engine.Color(0.75f, 0.78f, 0.86f);
        var category = UiBuild.Label("Category", track, "", 24, new Vector2(-320f, -12f), new Vector2(230f, 34f));
        category.FontStyle = FontStyle.Bold;
        window._categoryText = category;

        var bar = UiBuild.Centered("StarsBar", track, new Vector2(40f, 0f), new Vector2(380f, 40f));
        var barBack = bar.AddComponent<Image>();
        barBack.Sprite = Sprite.Rounded(20f);
        barBack.Color = Well;
        barBack.RaycastTarget = false;
        var fill = UiBuild.Element("Fill", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        fill.Sprite = Sprite.Rounded(20f);
        fill.Color = Gold;
        // A filled image shows a share of itself set by FillAmount, from 0 to 1, without resizing:
        // at 0.25 it covers 95 of the bar's 380 units. It starts empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var stars = UiBuild.Label("StarsText", bar, "0/0", 28, Vector2.Zero, new Vector2(200f, 36f));
        stars.FontStyle = FontStyle.Bold;
        // The bar's left end is at -190, so this star is centred 10 units beyond it and overlaps
        // the end. It is also the point where flying stars arrive.
        var barStar = UiBuild.Centered("BarStar", bar, new Vector2(-200f, 0f), new Vector2(64f, 64f));
        var barStarImage = barStar.AddComponent<Image>();
        barStarImage.Sprite = Sprite.Icon("star");
        barStarImage.Color = Gold;
        barStarImage.RaycastTarget = false;
        var progress = bar.AddComponent<DailyTaskMainProgressBar>();
        progress._currentStarsText = stars;
        progress._progress = fill;
        progress._starTransform = barStar;
        window._dailyTaskMainProgressBar = progress;

        var button = UiBuild.Button("RewardStarsButton", track, "Collect +2", Advert, new Vector2(412f, 0f), new Vector2(250f, 74f), 28);
        window._rewardStarsButton = button;
        // The label is looked up while the button is still active; keep that order, as searches
        // through children commonly skip inactive objects.
        window._collectRewardText = button.SceneObject.GetComponentInChildren<Label>();
        button.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds the tutorial row at the same size as a quest row, so it fits the list's spacing. It
    /// is returned still active, and Build hides it once the finger is attached.
    /// </summary>
    private static TutorialQuestPremiumView BuildTutorialRow(RectTransform list)
    {
        var so = new SceneObject("TutorialQuest", list.Transform);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(DailyQuestsWindowTemplate.RowWidth, DailyQuestsWindowTemplate.RowHeight);
        // The list's layout group controls its children's size, so the row's size has to be given
        // here as well as in SizeDelta.
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = DailyQuestsWindowTemplate.RowWidth;
        element.PreferredHeight = DailyQuestsWindowTemplate.RowHeight;
        var background = so.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(18f);
        background.Color = new Engine.Color(0.24f, 0.22f, 0.36f);
        // The text box runs from -530 to 30, the star from 188 to 252 and the button from 360 to
        // 550, so a longer text has some room before it reaches the star.
        var description = UiBuild.Label("Description", rt, "Your first star is waiting!", 28, new Vector2(-250f, 0f), new Vector2(560f, 40f));
        description.Alignment = TextAnchor.MiddleLeft;
        var star = UiBuild.Centered("TutorialStar", rt, new Vector2(220f, 0f), new Vector2(64f, 64f));
        var starImage = star.AddComponent<Image>();
        starImage.Sprite = Sprite.Icon("star");
        starImage.Color = Gold;
        starImage.RaycastTarget = false;
        var view = so.AddComponent<TutorialQuestPremiumView>();
        view._clampButton = UiBuild.Button("TutorialClaimButton", rt, "CLAIM", UiBuild.Primary, new Vector2(455f, 0f), new Vector2(190f, 66f), 28);
        // The flight of the tutorial's star starts from this icon.
        view._startStarsMovePos = star.Transform;
        return view;
    }

    /// <summary>
    /// Builds the reward popup as a veil over the whole panel with a box in the middle, and returns
    /// it hidden.
    /// </summary>
    private static WinWindowDailyReward BuildCollectPanel(RectTransform panel)
    {
        var root = UiBuild.Element("CollectPanel", panel, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Unlike the decorative images, the veil does not have RaycastTarget turned off, which
        // lets it catch the pointer ahead of the controls behind it.
        var veil = root.AddComponent<Image>();
        veil.Sprite = Sprite.Rounded(28f);
        veil.Color = new Engine.Color(0.02f, 0.03f, 0.06f, 0.8f);
        var box = UiBuild.Panel("CollectBox", root, Vector2.Zero, new Vector2(520f, 440f));
        UiBuild.Label("CollectTitle", box, "NEW CHARACTER!", 40, new Vector2(0f, 170f), new Vector2(480f, 56f)).Color = Gold;
        var iconBack = UiBuild.Centered("CollectIconBack", box, new Vector2(0f, 20f), new Vector2(200f, 200f)).AddComponent<Image>();
        iconBack.Sprite = Sprite.Rounded(32f);
        iconBack.Color = Well;
        iconBack.RaycastTarget = false;
        var icon = UiBuild.Centered("CollectIcon", iconBack.RectTransform, Vector2.Zero, new Vector2(170f, 170f)).AddComponent<Image>();
        icon.Sprite = Sprite.Icon("face");
        icon.RaycastTarget = false;
        var reward = root.AddComponent<WinWindowDailyReward>();
        reward._icon = icon;
        reward._collectButton = UiBuild.Button("CollectRewardButton", box, "COLLECT", UiBuild.Primary, new Vector2(0f, -160f), new Vector2(300f, 80f), 34);
        // The component sits on the same object that is switched off below, so it is reached
        // through the window's _winWindow reference while hidden.
        reward._mainPanelParent = root.SceneObject;
        root.SceneObject.SetActive(false);
        return reward;
    }

    /// <summary>
    /// Reuses the plain quest window's row with QuestPremiumView as its view type, then copies over
    /// the parts this view needs. The lookup relies on the shared builder having attached that
    /// type.
    /// </summary>
    private static SceneObject BuildBlock()
    {
        var so = DailyQuestsWindowTemplate.BuildBlock<QuestPremiumView>(BlockName, out var parts);
        var view = so.GetComponent<QuestPremiumView>();
        view._progressFill = parts.ProgressFill;
        view._clampButton = parts.ClaimButton;
        // Flying stars need a starting point in each row, and the row's stars reward supplies it.
        view._starTransform = parts.StarsReward.Transform;
        return so;
    }

    /// <summary>
    /// The glow is added before the star so that it is drawn behind it. At 78 against 64 units it
    /// shows 7 units past the star's box on each side.
    /// </summary>
    private static SceneObject BuildStar()
    {
        var so = new SceneObject(StarName);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(64f, 64f);
        // A pale disc behind the star keeps it readable over the gold title and the blue stars badges.
        var glow = UiBuild.Centered("Glow", rt, Vector2.Zero, new Vector2(78f, 78f)).AddComponent<Image>();
        glow.Sprite = Sprite.Icon("circle");
        glow.Color = new Engine.Color(1f, 0.93f, 0.6f, 0.38f);
        glow.RaycastTarget = false;
        var star = UiBuild.Centered("Star", rt, Vector2.Zero, new Vector2(64f, 64f));
        var image = star.AddComponent<Image>();
        image.Sprite = Sprite.Icon("star");
        image.Color = new Engine.Color(1f, 0.85f, 0.25f);
        image.RaycastTarget = false;
        var particle = so.AddComponent<RewardStarsParticle>();
        // The particle gets both the root, which carries the glow along, and the inner star alone,
        // so the two can be handled separately.
        particle._mainObject = rt;
        particle._star = star;
        // Built inactive, so the star stays unseen until something switches it on.
        so.SetActive(false);
        return so;
    }
}
