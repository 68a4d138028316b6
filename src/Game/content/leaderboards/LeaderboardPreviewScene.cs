/*
 * Sets up a small scene that shows the leaderboard table by itself. Register stores the translated
 * terms, the row and table templates and the scene; opening the scene then runs Build, which adds
 * a camera, makes sure a leaderboard service exists and instantiates the table. The table's view
 * receives the row template and the parent for its rows, while a label at the bottom is tied to
 * the daily framework leaderboard by its id. Register has to run before the scene is opened, since
 * Build looks the table up by name.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Content;

/// <summary>
/// "LeaderboardPreview": the framework's table of the leaderboard service's rows and the debug label of the
/// daily framework leaderboard, for looking at them in the window. The parkour mode shows the same table;
/// the main mode's screens do not. Started on its own, the scene brings the authored service itself.
/// </summary>
public static class LeaderboardPreviewScene
{
    public const string Name = "LeaderboardPreview";
    public const string Table = "LeaderboardPreviewTable";
    public const string TableRow = "LeaderboardTableItem";
    public const string PlayerTerm = "Leaderboard/You";
    public const string AnonimPlayerTerm = "Leaderboard/Anonymous";

    /// <summary>
    /// Used for the row's size, its preferred height in the layout, the text boxes and the height
    /// of the whole list, so these change together.
    /// </summary>
    private const float RowHeight = 44f;
    private static readonly Engine.Color Outer = new(0.3f, 0.36f, 0.5f);
    private static readonly Engine.Color Inner = new(0.17f, 0.2f, 0.3f);

    public static void Register()
    {
        var terms = TermLocalization.Current;
        terms.SetTranslation("English", PlayerTerm, "You");
        terms.SetTranslation("Russian", PlayerTerm, "Вы");
        terms.SetTranslation("Turkish", PlayerTerm, "Sen");
        terms.SetTranslation("English", AnonimPlayerTerm, "Player");
        terms.SetTranslation("Russian", AnonimPlayerTerm, "Игрок");
        terms.SetTranslation("Turkish", AnonimPlayerTerm, "Oyuncu");
        // Registered first because the table's builder captures it.
        var row = Templates.Register(TableRow, BuildRow);
        Templates.Register(Table, () => BuildTable(row));
        SceneManager.Register(Name, _ => Build());
    }

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.3f, 0.55f, 0.85f);
        // A service that is already set is kept; the stand-alone one is made only when there is
        // none.
        if (ServiceLocator.Get<ILeaderboardService>() == null)
        {
            var library = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
            // The library is initialised before a description is looked up in it by id.
            library.Init();
            ServiceLocator.SetService<ILeaderboardService>(library.GetFakeLeaderboardServiceDescription(ServiceIdentifierMap.FakeLeaderboardService).GetService);
        }
        // Comes last, so the service is in place by the time the table's view exists.
        EngineObject.Instantiate(Templates.Get(Table));
    }

    private static SceneObject BuildTable(Template row)
    {
        var so = new SceneObject(Table);
        so.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(so);
        var rt = so.GetComponent<RectTransform>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(760f, 660f));
        UiBuild.Label("Title", panel, "TOP PLAYERS", 40, new Vector2(0f, 290f), new Vector2(600f, 56f)).Color = new Engine.Color(1f, 0.85f, 0.3f);

        // Room for ten rows and the nine gaps between them: 440 + 54 = 494. Centred at 10, the
        // list covers -237 to 257, clear of the title above, which starts at 262, and of the info
        // label below, whose top is at -284.
        var rows = UiBuild.Centered("Rows", panel, new Vector2(0f, 10f), new Vector2(700f, 10 * RowHeight + 9 * 6f));
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        // Rows are widened to the list, but their height comes from each row's LayoutElement.
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        var view = so.AddComponent<LeaderboardView>();
        // The view gets the template, not a built row; the list starts without any rows.
        view.tableItem = row;
        view.layoutParent = rows.Transform;

        var info = UiBuild.Label("LeaderboardInfo", panel, string.Empty, 20, new Vector2(0f, -300f), new Vector2(700f, 32f)).SceneObject.AddComponent<UILeadeboardInfo>();
        info.ID = FrameworkLeaderboards.Daily;
        // The chain above ends in the info component, so the label is fetched again from the
        // object they share.
        info.mesh = info.SceneObject.GetComponent<Label>();
        return so;
    }

    private static SceneObject BuildRow()
    {
        var so = new SceneObject(TableRow);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(700f, RowHeight);
        var element = so.AddComponent<LayoutElement>();
        element.PreferredHeight = RowHeight;
        var outer = so.AddComponent<Image>();
        outer.Sprite = Sprite.Rounded(12f);
        outer.Color = Outer;
        outer.RaycastTarget = false;
        // Stretched over the row but 6 smaller each way, so the outer colour shows as a 3 wide
        // border.
        var innerRt = UiBuild.Element("Inner", rt, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -6f));
        var inner = innerRt.AddComponent<Image>();
        inner.Sprite = Sprite.Rounded(10f);
        inner.Color = Inner;
        inner.RaycastTarget = false;

        var item = so.AddComponent<LeaderboardTableItem>();
        // These are term keys, not texts; the translations are set under the same constants in
        // Register.
        item.PlayerTerm = PlayerTerm;
        item.anonimPlayerTerm = AnonimPlayerTerm;
        // A second pair of colours for the same two images, which start out with Inner and Outer.
        item.playerInnerColor = new Engine.Color(0.2f, 0.62f, 0.32f);
        item.playerOuterColor = new Engine.Color(1f, 0.85f, 0.3f);
        item.inner = inner;
        item.outer = outer;
        // The three boxes share the 700 wide row, which reaches 350 to each side: place covers
        // -335 to -265, name -240 to 160 and score 180 to 330. Widening one means moving its
        // neighbour.
        item.placeMesh = Text("Place", rt, new Vector2(-300f, 0f), 70f, TextAnchor.MiddleCenter);
        item.nameMesh = Text("Name", rt, new Vector2(-40f, 0f), 400f, TextAnchor.MiddleLeft);
        item.scoreMesh = Text("Score", rt, new Vector2(255f, 0f), 150f, TextAnchor.MiddleRight);
        var localize = item.nameMesh.SceneObject.AddComponent<LocalizedLabel>();
        localize.label = item.nameMesh;
        localize.localizationData = Resources.Load<LocalizationData>(FrameworkAssets.LocalizationDataPath);
        // Starts off so that it does not put a term over the name written in the label. The item
        // holds the reference and can switch it on when a term is wanted.
        localize.Enabled = false;
        item.localize = localize;
        return so;
    }

    /// <summary>
    /// Makes an empty cell, 8 lower than the row so that the text stays inside the border; the
    /// alignment works within the given width, not the whole row.
    /// </summary>
    private static Label Text(string name, RectTransform row, Vector2 position, float width, TextAnchor alignment)
    {
        var label = UiBuild.Label(name, row, string.Empty, 24, position, new Vector2(width, RowHeight - 8f));
        label.Alignment = alignment;
        return label;
    }
}
