using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The persistent main canvas of "InitScene" with its loading screen: a full-screen cover with a title and a
/// line of text, drawn above the menu's UI root so the menu appears only when the loading
/// screen is hidden. Laid out on a 1280×720 reference canvas that scales with the screen.
/// </summary>
public static class LoadingScreenCanvas
{
    public const int SortingOrder = 100;

    private static readonly Engine.Color CoverColor = new(0.07f, 0.08f, 0.13f);
    private static readonly Engine.Color AccentColor = new(0.98f, 0.72f, 0.2f);

    public static MainCanvas Build()
    {
        var so = new SceneObject("MainCanvas");
        so.AddComponent<RectTransform>();
        // It blocks clicks while it covers the screen.
        var canvas = UiBuild.ScreenCanvas(so, SortingOrder);

        var screen = new SceneObject("LoadingScreen", so.Transform);
        var rt = screen.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        var cover = screen.AddComponent<Image>();
        cover.Color = CoverColor;

        var title = UiBuild.Label("Title", rt, "Loading...", 72, new Vector2(0f, 50f), new Vector2(1100f, 110f));
        title.Color = AccentColor;
        UiBuild.Label("Status", rt, "Getting everything ready", 36, new Vector2(0f, -50f), new Vector2(900f, 60f));

        RateUsContent.Build(so.GetComponent<RectTransform>(), screen);

        var mainCanvas = so.AddComponent<MainCanvas>();
        mainCanvas.loadingScreen = cover;
        so.AddComponent<BrantelFramework.SaveFailureNotice>().label = BuildSaveFailureLine(so.GetComponent<RectTransform>());
        return mainCanvas;
    }

    // Last child, so it draws above the loading screen as well as the game; under the round timer, clear of
    // the side panels and the bottom banner, and never in the way of a click.
    private static Label BuildSaveFailureLine(RectTransform canvas)
    {
        var rt = UiBuild.Element("SaveFailureNotice", canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -132f), new Vector2(760f, 40f));
        var strip = rt.AddComponent<Image>();
        strip.Color = new Engine.Color(0.45f, 0.08f, 0.08f, 0.85f);
        strip.RaycastTarget = false;
        var label = UiBuild.Label("SaveFailureText", rt, "", 24, Vector2.Zero, new Vector2(740f, 36f));
        rt.SceneObject.SetActive(false);
        return label;
    }
}
