/*
 * Builds one object that carries a canvas and the SceneLoader, with the loading screen as its
 * child. Build creates the visible parts first, hides the screen, and only then adds the loader
 * and fills its references. It loads the two scene load channels by name, so
 * FrameworkAssets.Register has to run before it. Each call makes a new object, so making it just
 * once is up to the caller.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The framework's scene loader with its loading screen (a percentage over a slider) on a canvas of its own,
/// made once in the first scene and kept for the run.
/// </summary>
public static class FrameworkLoaderContent
{
    public const string Name = "FrameworkSceneLoader";
    /// <summary>
    /// Canvases with a lower order are drawn beneath the loading screen, so anything it must cover
    /// has to stay under 110.
    /// </summary>
    public const int SortingOrder = 110;

    private static readonly Engine.Color CoverColor = new(0.08f, 0.1f, 0.16f);
    private static readonly Engine.Color BarColor = new(0.98f, 0.72f, 0.2f);

    public static SceneLoader Build()
    {
        var so = new SceneObject(Name);
        so.AddComponent<RectTransform>();
        var canvas = UiBuild.ScreenCanvas(so, SortingOrder);

        var screen = new SceneObject("FrameworkLoadingScreen", so.Transform);
        var rt = screen.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        screen.AddComponent<Image>().Color = CoverColor;
        var group = screen.AddComponent<CanvasGroup>();
        var title = UiBuild.Label("Title", rt, "Loading", 64, new Vector2(0f, 80f), new Vector2(900f, 100f));
        title.Color = BarColor;
        var percent = UiBuild.Label("Percent", rt, "0%", 44, new Vector2(0f, -10f), new Vector2(300f, 70f));
        var slider = BuildSlider(rt);

        // Inactive before the loader wakes, so the first frame never flashes the screen.
        screen.SetActive(false);
        // The loader sits on the canvas object and not on the screen, so it stays active while the
        // screen is hidden.
        var loader = so.AddComponent<SceneLoader>();
        loader.loadingScreen = screen;
        loader.canvasGroup = group;
        loader.percentLoaded = percent;
        loader.slider = slider;
        loader.OnSceneLoadStarted = LoadChannel<VoidEventChannel>(SceneLoadStartedChannel);
        loader.OnSceneLoadFinished = LoadChannel<VoidEventChannel>(SceneLoadFinishedChannel);
        return loader;
    }

    private static Slider BuildSlider(RectTransform parent)
    {
        var rt = UiBuild.Centered("Slider", parent, new Vector2(0f, -90f), new Vector2(720f, 28f));
        var back = rt.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(14f);
        back.Color = UiBuild.Muted;
        // The fill is anchored to the whole bar, and the slider narrows it to the current value.
        var fill = UiBuild.Element("Fill", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite.Rounded(14f);
        fillImage.Color = BarColor;
        var slider = rt.AddComponent<Slider>();
        // The bar only displays progress; left interactable, it could be dragged by the player.
        slider.Interactable = false;
        slider.FillRect = fill;
        // The range of 0 to 1 takes a loaded fraction directly, and the start at 0 agrees with the
        // "0%" label.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        return slider;
    }
}
