using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiIdleTests
{
    [Fact]
    public void A_ui_that_nothing_changes_is_not_laid_out_again_and_a_change_lays_it_out_once()
    {
        using var scene = new UiTestScene(800, 600);
        var image = UiTestScene.Image("Panel", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        scene.Host.Step(2);
        int passes = scene.Ui.LayoutPasses;

        scene.Host.Step(30);
        Assert.Equal(passes, scene.Ui.LayoutPasses);

        image.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        scene.Host.Step(3);
        Assert.Equal(passes + 1, scene.Ui.LayoutPasses);
        Assert.Equal(400f, image.RectTransform.WorldRect.X, 2);

        Screen.Width = 1000;
        scene.Host.Step(1);
        Assert.Equal(passes + 2, scene.Ui.LayoutPasses);
    }

    [Fact]
    public void A_still_pointer_still_finds_what_moved_under_it()
    {
        using var scene = new UiTestScene(800, 600);
        var image = UiTestScene.Image("Target", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        var recorder = image.AddComponent<PointerRecorder>();
        scene.Host.Input.MousePosition = new Vector2(600f, 300f);
        scene.Host.Step(3);
        Assert.DoesNotContain(recorder.Events, e => e == "enter");

        image.RectTransform.AnchoredPosition = new Vector2(200f, 0f);
        scene.Host.Step(3);
        Assert.Contains(recorder.Events, e => e == "enter");

        EngineObject.Destroy(image.SceneObject);
        scene.Host.Step(3);
        Assert.Null(scene.Ui.Raycaster.Raycast(new Vector2(600f, 300f)).SceneObject);
    }
}
