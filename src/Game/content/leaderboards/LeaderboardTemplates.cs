/*
 * Registers the leaderboard's database asset and its three templates, and builds the scene objects
 * behind them. Register is the entry point: it stores the build methods under their names, then
 * fetches the window and button templates and puts them into the UI factory's data, so
 * registration has to come before those lookups. The build methods create objects and fill the
 * components' fields; ranking, scores and clicks are left to the components.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Content;

/// <summary>
/// The local leaderboard: its database asset with the seed, the manager that keeps the table for the run,
/// the window of ten rows and the HUD button that opens it, wired into both factories.
/// </summary>
public static class LeaderboardTemplates
{
    /// <summary>
    /// The path is both the key the asset is registered under and the one BuildManager loads it by.
    /// Manager, Window and Button serve as template key and object name at once, while Row is a
    /// prefix completed by the row index, "LeaderboardItem0" to "LeaderboardItem9".
    /// </summary>
    public const string DatabasePath = "Leaderboards/LeaderboardDatabase";
    public const string Manager = "LeaderboardManager";
    public const string Window = "LeaderboardUI";
    public const string Row = "LeaderboardItem";
    public const string Button = "LeaderboardButton";

    /// <summary>Rows of the window; ten fit a 720-high screen in type large enough to read.</summary>
    public const int Rows = 10;

    /// <summary>
    /// Row width follows from this: 760 less 60 gives rows 700 wide. The height has to hold the
    /// title and all the rows, which are placed by the constants below.
    /// </summary>
    public static readonly Vector2 PanelSize = new(760f, 600f);
    private const float RowHeight = 46f;
    /// <summary>
    /// Distance between row centres; with rows 46 high it leaves a gap of 4.
    /// </summary>
    private const float RowStep = 50f;
    /// <summary>
    /// Centre of row 0, measured up from the panel's centre. Row 9 lands at 185 - 9 * 50 = -265 and
    /// ends at -288, just inside the panel's lower edge at -300, so another row needs a taller
    /// panel or a smaller step.
    /// </summary>
    private const float FirstRowY = 185f;

    // The player's row stands out in the panel's accent, the others sit on a quiet stripe.
    private static readonly Engine.Color RowColor = new(0.19f, 0.23f, 0.33f);
    private static readonly Engine.Color YouColor = new(0.2f, 0.62f, 0.32f);

    public static void Register()
    {
        Resources.Register(DatabasePath, () => new LeaderboardDatabase { Name = "LeaderboardDatabase", fallbackCSV = LeaderboardSeed.Csv });
        Templates.Register(Manager, BuildManager);
        Templates.Register(Window, BuildWindow);
        Templates.Register(Button, BuildButton);
        // The templates are set on the loaded object itself and nothing is saved back, so this
        // relies on later loads returning the same instance.
        var factoryData = Resources.Load<UIFactoryStaticData>(UIFactoryStaticData.ResourcePath);
        factoryData.LeaderboardUIPrefab = Templates.Get(Window);
        factoryData.LeaderboardButtonPrefab = Templates.Get(Button);
    }

    private static SceneObject BuildManager()
    {
        var so = new SceneObject(Manager);
        var manager = so.AddComponent<LeaderboardManager>();
        manager._database = Resources.Load<LeaderboardDatabase>(DatabasePath);
        manager._playerScore = FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore);
        return so;
    }

    /// <summary>
    /// Builds the full-screen root with LeaderboardUI on it and everything visible inside one
    /// container, which the component receives together with the rows and the close button.
    /// </summary>
    private static SceneObject BuildWindow()
    {
        // The root stays up (and the table current) while the container is hidden.
        var so = new SceneObject(Window);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        var window = so.AddComponent<LeaderboardUI>();

        var container = UiBuild.Element("Container", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        container.AddComponent<Image>().Color = UiBuild.Backdrop;
        var panel = UiBuild.Panel("Panel", container, Vector2.Zero, PanelSize);
        var title = UiBuild.Label("Title", panel, "LEADERBOARD", 44, new Vector2(0f, 255f), new Vector2(480f, 60f));
        title.Color = new Engine.Color(1f, 0.85f, 0.3f);
        title.FontStyle = FontStyle.Bold;
        var close = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(325f, 255f), new Vector2(60f, 60f), 30);

        // The medal sprites are made once and shared by all the rows.
        var gold = LeaderboardPictures.Gold();
        var silver = LeaderboardPictures.Silver();
        var bronze = LeaderboardPictures.Bronze();
        var items = new LeaderboardItem[Rows];
        for (int k = 0; k < Rows; k++)
            items[k] = BuildRow(panel, k, gold, silver, bronze);

        window._items = items;
        window._container = container.SceneObject;
        window._closeButton = close;
        container.SceneObject.SetActive(false);
        return so;
    }

    /// <summary>
    /// Builds row k, counted from 0 at the top, and hands its item the labels, images and the three
    /// medal sprites to choose from.
    /// </summary>
    private static LeaderboardItem BuildRow(RectTransform panel, int k, Sprite gold, Sprite silver, Sprite bronze)
    {
        var rt = UiBuild.Centered(Row + k, panel, new Vector2(0f, FirstRowY - k * RowStep), new Vector2(PanelSize.X - 60f, RowHeight));
        var stripe = rt.AddComponent<Image>();
        stripe.Sprite = Sprite.Rounded(12f);
        stripe.Color = RowColor;
        stripe.RaycastTarget = false;
        var item = rt.AddComponent<LeaderboardItem>();

        // Covers the whole stripe and is created before the labels, so that they lie over it. Only
        // the image starts disabled, which leaves a new row in its plain colour.
        var highlight = UiBuild.Element("Highlight", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        highlight.Sprite = Sprite.Rounded(12f);
        highlight.Color = YouColor;
        highlight.RaycastTarget = false;
        highlight.Enabled = false;

        // Shares its spot with the rank label, at x -300.
        var medal = UiBuild.Centered("Place", rt, new Vector2(-300f, 0f), new Vector2(40f, 40f)).AddComponent<Image>();
        medal.RaycastTarget = false;
        medal.Enabled = false;

        // The columns span -335 to -265, -240 to 160 and 180 to 330, so they stay apart and within
        // the row's half width of 350.
        item._rankText = RowLabel("Rank", rt, new Vector2(-300f, 0f), 70f, TextAnchor.MiddleCenter);
        item._nameText = RowLabel("Name", rt, new Vector2(-40f, 0f), 400f, TextAnchor.MiddleLeft);
        item._scoreText = RowLabel("Score", rt, new Vector2(255f, 0f), 150f, TextAnchor.MiddleRight);
        item._frameHighlight = highlight;
        item._rewardIcon = medal;
        item._goldBox = gold;
        item._silverBox = silver;
        item._bronzeBox = bronze;
        return item;
    }

    private static Label RowLabel(string name, RectTransform row, Vector2 position, float width, TextAnchor alignment)
    {
        var label = UiBuild.Label(name, row, string.Empty, 26, position, new Vector2(width, RowHeight - 6f));
        label.Alignment = alignment;
        label.FontStyle = FontStyle.Bold;
        return label;
    }

    private static SceneObject BuildButton()
    {
        var so = new SceneObject(Button);
        var rt = so.AddComponent<RectTransform>();
        // Beside the exit button in the top-left corner, clear of the countdown at the top centre.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
        // Offsets run from the top-left corner, so the button covers x 212 to 392 and 16 to 80
        // below the top edge.
        rt.AnchoredPosition = new Vector2(212f, -16f);
        rt.SizeDelta = new Vector2(180f, 64f);
        var image = so.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(18f);
        image.Color = UiBuild.Secondary;
        var button = so.AddComponent<LeaderboardButton>();
        button._button = so.AddComponent<Engine.UI.Button>();
        // The zero size is only a placeholder: Stretch then fits the label to the button.
        var label = UiBuild.Label("Label", rt, "Leaders", 28, Vector2.Zero, Vector2.Zero);
        UiBuild.Stretch(label.RectTransform);
        return so;
    }
}
