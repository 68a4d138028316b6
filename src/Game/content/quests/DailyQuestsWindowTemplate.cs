/*
 * Builds the daily-quests window and its reusable quest row in code, then wires the views by
 * setting their fields directly. Register makes the row template first and passes it to the
 * window, whose QuestViewFactory holds it as the prefab for rows. The window itself contains no
 * rows when built. BuildBlock is generic over the row's view, so another track can reuse the same
 * layout with its own QuestView subclass. Within a row the order of AddComponent calls and of
 * child elements matters, for claim handling and for drawing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.QuestsModule.Windows;

namespace Game.Content;

/// <summary>
/// The daily-quests window for the 1280×720 reference canvas: a title, the time to the next day, the list
/// of quest rows (description, progress bar and numbers, rewards, claim and multiplied claim) and the
/// offer of the extra set.
/// </summary>
public static class DailyQuestsWindowTemplate
{
    public const string WindowName = "DailyQuestsWindow";
    public const string BlockName = "QuestBlock";
    /// <summary>
    /// Five rows of 86 with four gaps of 8 take 462 of the list's 470 units; a sixth row or a
    /// taller one overflows into the refresh offer below.
    /// </summary>
    public const float RowHeight = 86f;
    public const float RowWidth = 1120f;

    private static readonly Engine.Color RowColor = new(0.19f, 0.23f, 0.33f);
    private static readonly Engine.Color Gold = new(0.95f, 0.72f, 0.2f);
    private static readonly Engine.Color StarBlue = new(0.36f, 0.62f, 0.98f);
    private static readonly Engine.Color Multiplied = new(0.58f, 0.32f, 0.82f);

    public static Template Register()
    {
        // Registered before the window because the window's builder captures the returned template
        // handle.
        var block = Templates.Register(BlockName, BuildBlock);
        return Templates.Register(WindowName, () => Build(block));
    }

    private static SceneObject Build(Template block)
    {
        var rt = UiBuild.WindowRoot(WindowName, out var so);
        var window = so.AddComponent<DailyQuestsWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(1180f, 690f));
        UiBuild.Label("Title", panel, "DAILY QUESTS", 56, new Vector2(-150f, 300f), new Vector2(700f, 70f)).Color = Gold;

        UiBuild.Label("TimerCaption", panel, "NEW QUESTS IN", 20, new Vector2(330f, 318f), new Vector2(260f, 28f)).Color = new Engine.Color(0.75f, 0.78f, 0.86f);
        // Starts with the view's error text, which stays visible until DailyQuestsUpdateTimeView
        // writes a time.
        var timer = UiBuild.Label("Timer", panel, DailyQuestsUpdateTimeView.TIME_ERROR, 34, new Vector2(330f, 288f), new Vector2(260f, 40f));
        timer.SceneObject.AddComponent<DailyQuestsUpdateTimeView>()._timerText = timer;

        window.closeButton = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(530f, 295f), new Vector2(80f, 80f), 40);

        // Spans 230 down to -240 around the panel's centre, which leaves 18 units above the
        // refresh offer, whose top is at -258.
        var list = UiBuild.Centered("Quests", panel, new Vector2(0f, -5f), new Vector2(RowWidth, 470f));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = true;
        // The layout sizes the rows from their LayoutElement. Height is not force-expanded, so a
        // short list keeps rows of 86 instead of stretching them over the whole area.
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        var factory = list.AddComponent<QuestViewFactory>();
        factory._questBlockPrefab = block;
        // The panel and the factory share the list's object, and the list is also the root for the
        // views, so rows placed there come under the layout group above.
        var questsPanel = list.AddComponent<DailyQuestsPanel>();
        questsPanel._factory = factory;
        questsPanel._viewsRoot = list;

        // The offer's component stays outside the root it hides, so it sees the next day's offer come back.
        var refresh = UiBuild.Centered("Refresh", panel, new Vector2(0f, -295f), new Vector2(560f, 74f));
        // Anchored from corner to corner with no offset, so it fills its parent. This is the
        // object that gets hidden, button included.
        var refreshRoot = UiBuild.Element("RefreshRoot", refresh, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var refreshButton = UiBuild.Button("RefreshButton", refreshRoot, "NEW QUESTS FOR AN AD", UiBuild.Secondary, Vector2.Zero, new Vector2(560f, 74f), 30);
        var offer = refresh.AddComponent<RefreshDailyQuestsButton>();
        offer._button = refreshButton;
        offer._root = refreshRoot.SceneObject;
        return so;
    }

    /// <summary>
    /// The plain daily row has no use for the parts, so they are dropped.
    /// </summary>
    private static SceneObject BuildBlock() => BuildBlock<QuestView>(BlockName, out _);

    /// <summary>A quest row with the view <typeparamref name="TView"/>; the stars track's rows are the same rows.</summary>
    internal static SceneObject BuildBlock<TView>(string name, out BlockParts parts) where TView : QuestView, new()
    {
        var so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(RowWidth, RowHeight);
        // The SizeDelta above only sizes a row standing alone; inside the window's list the layout
        // group works from these preferred sizes.
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = RowWidth;
        element.PreferredHeight = RowHeight;
        var background = so.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(18f);
        background.Color = RowColor;
        // Before the view: the claim must be paid before a row that reacts to the same press (the stars
        // track's) may have the list rebuilt and this block rebound to another quest.
        var claim = so.AddComponent<ClaimQuestButton>();
        // The view is created before the children because the label, progress, reward and claim
        // components below all need a reference to it.
        var view = so.AddComponent<TView>();

        // Both stripes lie on the same spot at the left edge. The view receives them as its two
        // states, so which one is seen is its decision.
        view._normalState = Stripe("Normal", rt, UiBuild.Muted);
        view._fullProgressState = Stripe("Full", rt, Gold);

        // Its left edge is -320 - 220 = -540, the same as the progress bar's at -380 - 160, so the
        // two line up 20 units inside the row. Move them together.
        var description = UiBuild.Label("Description", rt, "", 28, new Vector2(-320f, 16f), new Vector2(440f, 40f));
        description.Alignment = TextAnchor.MiddleLeft;
        var descriptionLabel = so.AddComponent<QuestDescriptionLabel>();
        descriptionLabel._questView = view;
        descriptionLabel._label = description;
        // Loaded while the row is being built, so QuestDescriptions.Register must have run before
        // the first row is made.
        descriptionLabel._visualData = Resources.Load<QuestsVisualData>(QuestDescriptions.VisualDataPath);

        var bar = UiBuild.Centered("ProgressBar", rt, new Vector2(-380f, -22f), new Vector2(320f, 22f));
        var barBack = bar.AddComponent<Image>();
        barBack.Sprite = Sprite.Rounded(11f);
        barBack.Color = new Engine.Color(0.08f, 0.1f, 0.15f);
        barBack.RaycastTarget = false;
        // The fill covers the whole bar, and the Filled type draws a share of it horizontally.
        // QuestProgressTextView gets this image along with the numbers, so one component drives
        // both.
        var fill = UiBuild.Element("Fill", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        fill.Sprite = Sprite.Rounded(11f);
        fill.Color = UiBuild.Primary;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.RaycastTarget = false;
        var numbers = UiBuild.Label("ProgressText", rt, "", 26, new Vector2(-160f, -22f), new Vector2(100f, 32f));
        var progress = so.AddComponent<QuestProgressTextView>();
        progress._questView = view;
        progress._text = numbers;
        progress._progressBar = fill;

        var rewards = UiBuild.Centered("Rewards", rt, new Vector2(30f, 0f), new Vector2(210f, 70f));
        // Each reward is 96 wide and centred 52 to either side, which leaves 8 units between them.
        // A new reward kind needs its own view here and an entry in _availableViews.
        var cups = Reward<CupsQuestRewardView>("CupsReward", rewards, new Vector2(-52f, 0f), Gold, "cups");
        var stars = Reward<StarsQuestRewardView>("StarsReward", rewards, new Vector2(52f, 0f), StarBlue, "stars");
        var rewardViews = so.AddComponent<QuestRewadViewsController>();
        rewardViews._questView = view;
        rewardViews._availableViews = new List<QuestRewardView> { cups, stars };

        // The claim component was added before the view but can only be wired now, once the view
        // and the button exist.
        claim._view = view;
        claim._button = UiBuild.Button("ClaimButton", rt, "CLAIM", UiBuild.Primary, new Vector2(265f, 0f), new Vector2(170f, 66f), 28);

        var multiplied = so.AddComponent<ClaimDailyQuestRewardMultipliedButton>();
        multiplied._view = view;
        multiplied._button = UiBuild.Button("ClaimX3Button", rt, "Claim +3", Multiplied, new Vector2(455f, 0f), new Vector2(190f, 66f), 28);
        // Takes the label the button was created with, so the component can replace the
        // placeholder caption.
        multiplied._takeByRewardText = multiplied._button.SceneObject.GetComponentInChildren<Label>();
        // Collects the pieces that a caller with its own TView may want to wire further, sparing
        // it a search by name.
        parts = new BlockParts(fill, stars.SceneObject.GetComponent<RectTransform>(), claim._button);

        // Last, so the claimed veil is drawn over the row.
        var completed = UiBuild.Element("Completed", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var veil = completed.AddComponent<Image>();
        veil.Sprite = Sprite.Rounded(18f);
        veil.Color = new Engine.Color(0.02f, 0.03f, 0.06f, 0.55f);
        // The veil covers the whole row, so it must not catch pointer presses meant for what lies
        // beneath.
        veil.RaycastTarget = false;
        // Over the claim buttons, which stay in place: without a backing the word runs into their labels.
        var claimedBack = UiBuild.Centered("ClaimedBack", completed, new Vector2(360f, 0f), new Vector2(390f, 72f)).AddComponent<Image>();
        // The backing spans 165 to 555, which covers both claim buttons: 180 to 350 and 360 to
        // 550. Widen it if either button moves outwards.
        claimedBack.Sprite = Sprite.Rounded(16f);
        claimedBack.Color = new Engine.Color(0.09f, 0.12f, 0.17f);
        claimedBack.RaycastTarget = false;
        UiBuild.Label("Claimed", completed, "CLAIMED", 34, new Vector2(360f, 0f), new Vector2(360f, 60f)).Color = new Engine.Color(0.45f, 0.9f, 0.5f);
        // Handing over the parent lets the view switch veil, backing and word together.
        view._completedState = completed.SceneObject;
        return so;
    }

    internal readonly record struct BlockParts(Image ProgressFill, RectTransform StarsReward, Button ClaimButton);

    /// <summary>
    /// Anchored to the row's left edge over its full height. The size is relative to the anchors,
    /// so -16 leaves 8 units free above and below: 70 high in a row of 86.
    /// </summary>
    private static SceneObject Stripe(string name, RectTransform row, Engine.Color color)
    {
        var stripe = UiBuild.Element(name, row, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(6f, 0f), new Vector2(12f, -16f));
        var image = stripe.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(6f);
        image.Color = color;
        image.RaycastTarget = false;
        return stripe.SceneObject;
    }

    /// <summary>
    /// The constraint to AmountQuestRewardView is what gives access to _amountText. The "0" is a
    /// placeholder until the view shows a real amount.
    /// </summary>
    private static T Reward<T>(string name, RectTransform parent, Vector2 position, Engine.Color color, string caption) where T : AmountQuestRewardView, new()
    {
        var rt = UiBuild.Centered(name, parent, position, new Vector2(96f, 64f));
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(14f);
        image.Color = color;
        image.RaycastTarget = false;
        var amount = UiBuild.Label("Amount", rt, "0", 30, new Vector2(0f, 8f), new Vector2(90f, 36f));
        UiBuild.Label("Caption", rt, caption, 16, new Vector2(0f, -20f), new Vector2(90f, 20f));
        var view = rt.AddComponent<T>();
        view._amountText = amount;
        return view;
    }
}
