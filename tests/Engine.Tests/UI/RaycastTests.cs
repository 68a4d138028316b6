/*
 * Checks which UI element a screen point hits, and so which button gets the click, when canvases,
 * groups, masks, cameras and filters compete for it. Each test builds a UiTestScene, arranges
 * overlapping images, usually steps the host so that layout runs, and then asks the scene's driver
 * for the hit or sends it a click. The default screen is 1280x720, so (640, 360) is its centre,
 * where elements anchored at Centre overlap. The scene must be disposed at the end of each test,
 * because it owns the host.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RaycastTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Puts two 200x200 buttons on top of each other at the screen centre, one per canvas, so only
    /// the sorting orders decide between them. "Low" and "High" name the canvases, not the result:
    /// with orders 10 and 0 LowButton wins. The caller must dispose the returned scene.
    /// </summary>
    private static (UiTestScene Scene, Button Low, Button High) TwoCanvases(int lowOrder, int highOrder)
    {
        var scene = new UiTestScene();
        var upper = scene.AddCanvas("Upper", highOrder);
        var low = UiTestScene.Image("LowButton", scene.Canvas, Centre, new Vector2(200f, 200f)).AddComponent<Button>();
        var high = UiTestScene.Image("HighButton", upper, Centre, new Vector2(200f, 200f)).AddComponent<Button>();
        // The scene's own canvas was created with order 0, so its order is set here, before the
        // caller makes any hit test.
        scene.Canvas.SortingOrder = lowOrder;
        return (scene, low, high);
    }

    [Theory]
    [InlineData(0, 10, "HighButton")]
    [InlineData(10, 0, "LowButton")]
    [InlineData(5, 5, "HighButton")] // equal orders: the canvas enabled later is on top
    public void The_canvas_with_the_highest_sorting_order_takes_the_click(int canvasOrder, int upperOrder, string expected)
    {
        var (scene, low, high) = TwoCanvases(canvasOrder, upperOrder);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the scene when the test ends.
        using var _ = scene;
        int lowClicks = 0, highClicks = 0;
        low.OnClick.AddListener(() => lowClicks++);
        high.OnClick.AddListener(() => highClicks++);

        Assert.Equal(expected, scene.Driver.HitAt(new Vector2(640f, 360f)).Name);
        scene.Driver.Click(expected);

        // Both counters are compared at once, so a click that also reached the covered button
        // would fail the test.
        Assert.Equal(expected == "HighButton" ? (0, 1) : (1, 0), (lowClicks, highClicks));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_clicks_through()
    {
        var (scene, low, high) = TwoCanvases(0, 10);
        using var _ = scene;
        int lowClicks = 0;
        low.OnClick.AddListener(() => lowClicks++);
        var group = high.AddComponent<CanvasGroup>();
        // HighButton's canvas still sorts on top (10 against 0); only this flag makes the hit fall
        // through to LowButton.
        group.BlocksRaycasts = false;

        scene.Driver.Click("LowButton");

        Assert.Equal(1, lowClicks);
        Assert.False(scene.Driver.IsReachable("HighButton"));
    }

    [Theory]
    [InlineData(false, false, "Back")]   // the panel's group lets hits through to everything below it
    [InlineData(true, false, "Child")]   // a group that ignores its parents starts afresh
    [InlineData(true, true, "Back")]
    public void Canvas_groups_combine_down_the_tree_unless_told_to_ignore_parents(bool childIgnoresParents, bool childBlocksOff, string expected)
    {
        using var scene = new UiTestScene();
        UiTestScene.Image("Back", scene.Canvas, Centre, new Vector2(600f, 600f));
        var panel = UiTestScene.Image("Panel", scene.Canvas, Centre, new Vector2(300f, 300f));
        // The panel's group alone would let hits through the child as well. In the second case the
        // child ignores that group and blocks by its own setting, so Child is hit; in the third it
        // ignores the group but does not block either, so the hit reaches Back.
        panel.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var child = UiTestScene.Image("Child", panel.RectTransform, Centre, new Vector2(100f, 100f));
        var childGroup = child.AddComponent<CanvasGroup>();
        childGroup.IgnoreParentGroups = childIgnoresParents;
        childGroup.BlocksRaycasts = !childBlocksOff;
        scene.Host.Step();

        Assert.Equal(expected, scene.Driver.HitAt(new Vector2(640f, 360f)).Name);
    }

    [Fact]
    public void Non_targets_hidden_canvases_and_masks_do_not_take_hits()
    {
        using var scene = new UiTestScene();
        var back = UiTestScene.Image("Back", scene.Canvas, Centre, new Vector2(600f, 600f));
        var decor = UiTestScene.Image("Decor", scene.Canvas, Centre, new Vector2(600f, 600f));
        // Decor covers the same area as Back and comes after it among the siblings, so without
        // this it would be hit in place of Back.
        decor.RaycastTarget = false;
        var view = UiTestScene.Image("View", scene.Canvas, Centre, new Vector2(100f, 100f));
        // View spans x 590 to 690, while Inside, at 400 wide, spans 440 to 840. The point at x =
        // 790 used below is therefore within Inside's own rect but outside the mask.
        view.AddComponent<Mask>();
        UiTestScene.Image("Inside", view.RectTransform, Centre, new Vector2(400f, 400f));
        // Order 50 places this canvas above the other one and its image fills the screen, so any
        // hit on it would show up in all three assertions.
        var noRaycaster = scene.AddCanvas("Overlay", 50, raycaster: false);
        UiTestScene.Image("Overlay", noRaycaster, Centre, new Vector2(1280f, 720f));
        scene.Host.Step();

        Assert.Equal("Inside", scene.Driver.HitAt(new Vector2(640f, 360f)).Name);
        // Outside the mask the oversized child is clipped away, so the background is hit.
        Assert.Equal("Back", scene.Driver.HitAt(new Vector2(640f + 150f, 360f)).Name);
        // Back is 600x600 and starts at (340, 60), so at (10, 10) only the overlay without a
        // raycaster is present and the result is null.
        Assert.Null(scene.Driver.HitAt(new Vector2(10f, 10f)));
    }

    [Fact]
    public void Is_pointer_over_ui_follows_the_mouse()
    {
        using var scene = new UiTestScene();
        // Anchored to the bottom-left corner with its centre at (50, 50), the panel covers 0 to
        // 100 on both axes; the second point, (500, 500), is well clear of it.
        UiTestScene.Image("Panel", scene.Canvas, Vector2.Zero, new Vector2(100f, 100f), new Vector2(50f, 50f));
        scene.Driver.MoveTo(new Vector2(50f, 50f));
        Assert.True(EventSystem.IsPointerOverUI);
        scene.Driver.MoveTo(new Vector2(500f, 500f));
        Assert.False(EventSystem.IsPointerOverUI);
    }
}

public class WorldCanvasRaycastTests
{
    [Fact]
    public void A_world_space_canvas_is_hit_where_the_main_camera_shows_it()
    {
        using var scene = new UiTestScene();
        // The tag is what makes this the main camera; the popup is given no camera of its own.
        var camObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObj.AddComponent<Camera>();
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);

        var popup = scene.AddCanvas("Popup", 0);
        popup.RenderMode = RenderMode.WorldSpace;
        popup.RectTransform.SizeDelta = new Vector2(200f, 100f);
        // At a scale of 0.01 the 200x100 canvas measures 2 by 1 world units, small enough in view
        // from ten units away that a point 240 pixels above the centre misses it.
        popup.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var button = UiTestScene.Image("Take", popup, new Vector2(0.5f, 0.5f), new Vector2(200f, 100f)).AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Host.Step();

        Assert.Equal("Take", scene.Driver.HitAt(new Vector2(640f, 360f)).Name);
        Assert.Null(scene.Driver.HitAt(new Vector2(640f, 600f)));
        scene.Driver.Click("Take");
        Assert.Equal(1, clicks);

        // Turned away from the camera's side, the canvas is still hit (no back-face culling of UI).
        camObj.Transform.Position = new Vector3(0f, 0f, 50f);
        // No step runs between moving the camera and the next query, so the hit has to follow the
        // camera's current transform.
        camObj.Transform.Rotation = QuaternionUtil.Euler(0f, 180f, 0f);
        Assert.Equal("Take", scene.Driver.HitAt(new Vector2(640f, 360f)).Name);
    }
}

public class RaycastFilterTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Rejects points inside the hole, so the raycast passes over the graphic this component sits
    /// on and goes on to what lies behind. The screen point can be used as a world point because
    /// rects on a screen-space canvas are measured in pixels. The hole has to be assigned before
    /// the first raycast.
    /// </summary>
    private sealed class HoleFilter : SceneComponent, ICanvasRaycastFilter
    {
        public RectTransform hole;

        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera eventCamera) => !hole.ContainsWorldPoint(screenPoint);
    }

    [Theory]
    [InlineData(640f, 360f, true, "Back")]      // the hole's centre
    [InlineData(689f, 360f, true, "Back")]      // just inside its right edge
    [InlineData(692f, 360f, true, "Cover")]     // just outside it
    [InlineData(640f, 360f, false, "Cover")]    // a disabled filter is not asked
    public void A_filter_lets_presses_inside_its_hole_through_to_the_element_behind(float x, float y, bool filterOn, string expected)
    {
        using var scene = new UiTestScene();
        int backClicks = 0, coverClicks = 0;
        var back = UiTestScene.Image("Back", scene.Canvas, Centre, new Vector2(600f, 600f)).AddComponent<Button>();
        back.OnClick.AddListener(() => backClicks++);
        var cover = UiTestScene.Image("Cover", scene.Canvas, Centre, new Vector2(600f, 600f));
        cover.AddComponent<Button>().OnClick.AddListener(() => coverClicks++);
        // A plain element without a graphic, so it only marks an area. At 100 wide around x = 640
        // it ends at x = 690, which is why 689 falls inside and 692 outside.
        var hole = UiTestScene.Element("Hole", cover, Centre, new Vector2(100f, 100f));
        var filter = cover.AddComponent<HoleFilter>();
        filter.hole = hole;
        filter.Enabled = filterOn;
        scene.Host.Step();

        Assert.Equal(expected, scene.Driver.HitAt(new Vector2(x, y)).Name);
        scene.Driver.MoveTo(new Vector2(x, y));
        // The press is made through raw mouse input at a position rather than by element name, so
        // the filter decides who receives it. Press and release each get their own step, so the UI
        // sees them in separate frames.
        scene.Host.Input.HoldMouse(0);
        scene.Host.Step();
        scene.Host.Input.ReleaseMouse(0);
        scene.Host.Step();
        Assert.Equal(expected == "Back" ? (1, 0) : (0, 1), (backClicks, coverClicks));
    }
}
