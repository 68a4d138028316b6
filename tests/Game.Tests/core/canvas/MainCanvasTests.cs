/*
 * Checks that one MainCanvas lives on across scene loads and that its loading screen can be
 * switched on and off. The tests boot a ServicesGame, whose first scene brings the canvas reached
 * through MainCanvas.Instance, and MakeCanvas supplies a rival for the scene loaded later.
 */
using Engine;
using Game.Core;
using Game.Tests.Core.Services;

namespace Game.Tests.Core.Canvas;

public sealed class MainCanvasTests
{
    private sealed class LoadingScreenProbe : SceneComponent
    {
    }

    /// <summary>
    /// The template's callback builds the objects, and Instantiate returns the finished root.
    /// </summary>
    private static MainCanvas MakeCanvas(string name)
    {
        var template = new Template(name, () =>
        {
            var root = new SceneObject(name);
            var screen = new SceneObject("LoadingScreen", root.Transform).AddComponent<LoadingScreenProbe>();
            root.AddComponent<MainCanvas>().loadingScreen = screen;
            return root;
        });
        return EngineObject.Instantiate(template).GetComponent<MainCanvas>();
    }

    [Fact]
    public void The_first_canvas_stays_across_scene_loads_and_a_later_one_removes_itself()
    {
        using var game = new ServicesGame();
        // "InitScene" brings the first one.
        var first = MainCanvas.Instance;
        Assert.True(first != null);
        SceneManager.Register("Level", _ => MakeCanvas("LevelCanvas"));

        SceneManager.LoadScene("Level");
        game.Host.Step(2);

        Assert.True(first != null);
        Assert.Same(first, MainCanvas.Instance);
        // Only one canvas is left, so the one from the level was removed and not merely passed
        // over as Instance.
        Assert.Single(EngineObject.FindObjectsOfType<MainCanvas>());
    }

    [Fact]
    public void The_loading_screen_shows_and_hides()
    {
        using var game = new ServicesGame();
        var canvas = MainCanvas.Instance;
        var screen = canvas.loadingScreen.SceneObject;

        // Hidden first, so that the show below has something to change.
        canvas.LoadingScreenHide();
        Assert.False(screen.ActiveSelf);

        MainCanvas.Instance.LoadingScreenShow();
        Assert.True(screen.ActiveSelf);
    }
}
