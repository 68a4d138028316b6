/*
 * Builds the countdown-ads manager object with two ad-break panels as its children, and registers
 * that builder as a template. Build creates the root and manager, then stores the panels in the
 * manager's array. Each panel has its own canvas, is wired completely and is then switched off, so
 * nothing shows until other code activates it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Content;

/// <summary>
/// The countdown-ads manager's template "CountdownAdsManager": the manager with one hidden ad-break panel
/// below it, a full-screen notice on a canvas of its own above the game's UI.
/// </summary>
public static class CountdownAdsTemplate
{
    public const string Name = "CountdownAdsManager";
    /// <summary>
    /// Shared by both panels, and higher than the 90 used by InterstitialPacingContent, so these
    /// notices sort above its timer screen.
    /// </summary>
    public const int SortingOrder = 200;

    public static Template Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        var manager = root.AddComponent<CountdownAdsManager>();
        // The position in this array is the layout number: 0 is the full-screen notice, 1 the
        // sliding card. Reordering swaps which panel an index selects.
        manager._adPanels = new[] { BuildPausingPanel(root), BuildSlidingPanel(root) };
        return root;
    }

    // Layout 0: a full-screen notice over a paused round.
    private static AdBreakPanel BuildPausingPanel(SceneObject root)
    {
        var panelObject = new SceneObject("AdBreakPanel", root.Transform);
        var rt = panelObject.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(panelObject, SortingOrder);
        // The backdrop sits on the panel object itself, while the labels are its children.
        panelObject.AddComponent<Image>().Color = UiBuild.Backdrop;
        UiBuild.Label("Title", rt, "Ad break", 64, new Vector2(0f, 110f), new Vector2(800f, 90f));
        UiBuild.Label("Hint", rt, "An advertisement starts in a moment", 32, new Vector2(0f, 40f), new Vector2(900f, 50f));
        var panel = panelObject.AddComponent<AdBreakPanel>();
        // The label's initial "3" matches _timeToAds below; change the two together.
        panel._text = UiBuild.Label("Count", rt, "3", 120, new Vector2(0f, -90f), new Vector2(240f, 160f));
        panel._timeToAds = 3;
        panelObject.SetActive(false);
        return panel;
    }

    // Layout 1: a card that slides down from above the screen while the round goes on.
    private static AdBreakPanel BuildSlidingPanel(SceneObject root)
    {
        var panelObject = new SceneObject("MoveAdBreakPanel", root.Transform);
        var rt = panelObject.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(panelObject, SortingOrder);
        // Both anchors are at the top centre, so y counts from the screen's top edge: -110 lies
        // below it, 130 above it. The two markers have no size and no image, and serve only as
        // positions.
        var show = UiBuild.Element("ShowPos", rt, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f), Vector2.Zero);
        var hide = UiBuild.Element("HidePos", rt, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 130f), Vector2.Zero);
        // The card starts at the same offset as HidePos, so it begins out of view. If its pivot is
        // central, its 180 height puts the lower edge 130 - 90 = 40 units above the screen.
        var card = UiBuild.Element("MainPanel", rt, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 130f), new Vector2(620f, 180f));
        var image = card.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(28f);
        image.Color = UiBuild.PanelColor;
        // Title and count are children of the card, not of the canvas, so they travel with it as
        // it slides.
        UiBuild.Label("Title", card, "Ad break in", 40, new Vector2(-90f, 0f), new Vector2(360f, 70f));
        var panel = panelObject.AddComponent<MoveAdBreakPanel>();
        panel._text = UiBuild.Label("Count", card, "3", 96, new Vector2(180f, 0f), new Vector2(160f, 140f));
        panel._showPos = show;
        panel._hidePos = hide;
        panel._mainPanel = card;
        panel._slideDuration = 0.5f;
        panel._timeToAds = 3;
        // Switched off last, once the text, both markers and the card have been assigned.
        panelObject.SetActive(false);
        return panel;
    }
}
