/*
 * Assembles the prompt's widgets in code, then hands them to two components on the root: a stars
 * controller that gets the star buttons with their gold fills, and the main controller that gets
 * that row, both buttons, the panel and the loading screen. Nothing here reacts to a press; that
 * is left to those components. The root spans the canvas and stays active, while the panel under
 * it is switched off at the end of the build.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor.RateUs;

namespace Game.Content;

/// <summary>
/// The rate-us prompt on the persistent main canvas, made once for the run: a dimmed screen with a card of
/// five stars, a rate button that waits for a star and a close button. It keeps quiet while the loading
/// screen is up.
/// </summary>
public static class RateUsContent
{
    public const string ObjectName = "RateUs";
    public const string PanelName = "RateUsPanel";
    public const string RateButtonName = "RateUsButton";
    public const string CloseButtonName = "RateUsCloseButton";
    /// <summary>
    /// The star offsets in Build centre the row on index 2, so a different count needs that number
    /// changed too.
    /// </summary>
    public const int StarCount = 5;

    private static readonly Engine.Color StarBack = new(0.3f, 0.32f, 0.4f);
    private static readonly Engine.Color StarGold = new(0.98f, 0.78f, 0.2f);

    /// <summary>The star button names, left to right: "Star1" … "Star5".</summary>
    public static string StarName(int stars) => "Star" + stars;

    public static RateUsController Build(RectTransform canvas, SceneObject loadingScreen)
    {
        var rt = UiBuild.Element(ObjectName, canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The panel is a child of its own so it can be hidden without deactivating the root that
        // carries the controllers.
        var panelRoot = new SceneObject(PanelName, rt.Transform);
        var panel = panelRoot.AddComponent<RectTransform>();
        UiBuild.Stretch(panel);
        panelRoot.AddComponent<Image>().Color = UiBuild.Backdrop;

        var card = UiBuild.Panel("Card", panel, Vector2.Zero, new Vector2(640f, 400f));
        UiBuild.Label("Title", card, "Rate us", 48, new Vector2(0f, 140f), new Vector2(560f, 64f));
        UiBuild.Label("Question", card, "How do you like the game?", 28, new Vector2(0f, 84f), new Vector2(560f, 40f));

        var stars = new Button[StarCount];
        var fills = new Image[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // Offsets run from -200 to 200 in steps of 100, which leaves 16 units between stars 84
            // wide.
            var star = UiBuild.Centered(StarName(i + 1), card, new Vector2((i - 2) * 100f, 0f), new Vector2(84f, 84f));
            var back = star.AddComponent<Image>();
            back.Sprite = Sprite.Icon("star");
            back.Color = StarBack;
            stars[i] = star.AddComponent<Button>();
            star.AddComponent<Vantor.Audio.ButtonClickSound>();
            // A child of the same size as the star covers the grey back when shown. It ignores
            // raycasts, so a tap on a gold star still lands on the button beneath.
            var fill = UiBuild.Centered("Fill", star, Vector2.Zero, new Vector2(84f, 84f)).AddComponent<Image>();
            fill.Sprite = Sprite.Icon("star");
            fill.Color = StarGold;
            fill.RaycastTarget = false;
            fills[i] = fill;
        }

        var rate = UiBuild.Button(RateButtonName, card, "RATE", UiBuild.Primary, new Vector2(0f, -130f), new Vector2(260f, 76f));
        var close = UiBuild.Button(CloseButtonName, card, "X", UiBuild.Muted, new Vector2(280f, 160f), new Vector2(60f, 60f));

        var so = rt.SceneObject;
        var row = so.AddComponent(new StarsController { _stars = stars, _fills = fills });
        var controller = so.AddComponent(new RateUsController
        {
            _starsController = row,
            _closeButton = close,
            _rateUsButton = rate,
            _rateUsPanel = panelRoot,
            _otherPanels = new[] { loadingScreen },
        });
        // Only the panel goes inactive, and only after the references are handed over.
        panelRoot.SetActive(false);
        return controller;
    }
}
