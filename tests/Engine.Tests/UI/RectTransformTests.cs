/*
 * Checks how anchors, pivot, offsets, scale and the canvas scaler turn into a rect on screen. Each
 * test sets layout properties on an element in a UiTestScene of a chosen size, steps the host so
 * that layout runs, and compares WorldRect with values worked out by hand. On these screen-space
 * canvases, world units are pixels with the origin at the bottom left and y pointing up.
 * AssertRect does the comparison with a small tolerance, since scaling leaves rounding errors.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    // A 100x50 element offset by (10, 20) with a centred pivot, under each anchor preset, on two screens.
    [Theory]
    [InlineData(1280, 720, 0f, 1f, 0f, 1f, -40f, 715f, 100f, 50f)]      // top left
    [InlineData(1280, 720, 0.5f, 1f, 0.5f, 1f, 600f, 715f, 100f, 50f)]  // top centre
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, 1240f, 715f, 100f, 50f)]     // top right
    [InlineData(1280, 720, 0f, 0.5f, 0f, 0.5f, -40f, 355f, 100f, 50f)]  // middle left
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 600f, 355f, 100f, 50f)]
    [InlineData(1280, 720, 1f, 0.5f, 1f, 0.5f, 1240f, 355f, 100f, 50f)]
    [InlineData(1280, 720, 0f, 0f, 0f, 0f, -40f, -5f, 100f, 50f)]       // bottom left
    [InlineData(1280, 720, 0.5f, 0f, 0.5f, 0f, 600f, -5f, 100f, 50f)]
    [InlineData(1280, 720, 1f, 0f, 1f, 0f, 1240f, -5f, 100f, 50f)]
    [InlineData(1280, 720, 0f, 0f, 1f, 1f, -40f, -5f, 1380f, 770f)]     // stretch both ways
    [InlineData(1280, 720, 0f, 1f, 1f, 1f, -40f, 715f, 1380f, 50f)]     // stretch along the top
    [InlineData(1280, 720, 0f, 0f, 0f, 1f, -40f, -5f, 100f, 770f)]      // stretch down the left
    [InlineData(640, 480, 0f, 1f, 0f, 1f, -40f, 475f, 100f, 50f)]
    [InlineData(640, 480, 0.5f, 1f, 0.5f, 1f, 280f, 475f, 100f, 50f)]
    [InlineData(640, 480, 1f, 1f, 1f, 1f, 600f, 475f, 100f, 50f)]
    [InlineData(640, 480, 0f, 0.5f, 0f, 0.5f, -40f, 235f, 100f, 50f)]
    [InlineData(640, 480, 0.5f, 0.5f, 0.5f, 0.5f, 280f, 235f, 100f, 50f)]
    [InlineData(640, 480, 1f, 0.5f, 1f, 0.5f, 600f, 235f, 100f, 50f)]
    [InlineData(640, 480, 0f, 0f, 0f, 0f, -40f, -5f, 100f, 50f)]
    [InlineData(640, 480, 0.5f, 0f, 0.5f, 0f, 280f, -5f, 100f, 50f)]
    [InlineData(640, 480, 1f, 0f, 1f, 0f, 600f, -5f, 100f, 50f)]
    [InlineData(640, 480, 0f, 0f, 1f, 1f, -40f, -5f, 740f, 530f)]
    [InlineData(640, 480, 0f, 1f, 1f, 1f, -40f, 475f, 740f, 50f)]
    [InlineData(640, 480, 0f, 0f, 0f, 1f, -40f, -5f, 100f, 530f)]
    public void Anchor_presets_place_the_rect_on_screen(int w, int h, float minX, float minY, float maxX, float maxY, float x, float y, float width, float height)
    {
        using var scene = new UiTestScene(w, h);
        var rt = UiTestScene.Element("E", scene.Canvas, Vector2.Zero, new Vector2(100f, 50f), new Vector2(10f, 20f));
        // Size and offset stay as they were when the anchors change. With both anchors at (0, 1)
        // on 1280x720 the centre is (0 + 10, 720 + 20), and taking off half the size gives (-40,
        // 715). With anchors 0 to 1 the size is added to the anchored span: 1280 + 100 = 1380
        // wide, centred on 640 + 10, so the left edge is again at -40.
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        scene.Host.Step();

        AssertRect(new Rect(x, y, width, height), rt.WorldRect);
    }

    [Theory]
    // reference 1280x720, matching halfway between width and height
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 1.5f)]
    [InlineData(640, 360, ScreenMatchMode.MatchWidthOrHeight, 0.5f)]
    [InlineData(1280, 1440, ScreenMatchMode.MatchWidthOrHeight, 1.41421f)]
    [InlineData(1280, 1440, ScreenMatchMode.Expand, 1f)]
    [InlineData(1280, 1440, ScreenMatchMode.Shrink, 2f)]
    public void Scaler_sets_the_canvas_scale_from_the_reference_resolution(int w, int h, ScreenMatchMode mode, float scale)
    {
        using var scene = new UiTestScene(w, h);
        var scaler = scene.Canvas.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.ScreenMatchMode = mode;
        // Used by the match mode only. At 1280x1440 the width ratio is 1 and the height ratio 2;
        // halfway is the geometric mean, the square root of 2, not the average 1.5. Expand takes
        // the smaller ratio and Shrink the larger. At 1920x1080 both ratios are 1.5, so the weight
        // makes no difference.
        scaler.MatchWidthOrHeight = 0.5f;
        // The offset of minus half the size puts the element's top-right corner exactly on its
        // anchor, which is the canvas corner.
        var corner = UiTestScene.Element("TopRight", scene.Canvas, Vector2.One, new Vector2(100f, 100f), new Vector2(-50f, -50f));
        scene.Host.Step();

        Assert.Equal(scale, scene.Canvas.ScaleFactor, 3);
        // Anchored to the top-right corner, the element's corner stays on the screen's corner at any scale.
        AssertRect(new Rect(w - 100f * scale, h - 100f * scale, 100f * scale, 100f * scale), corner.WorldRect);
    }

    [Fact]
    public void Child_rects_follow_a_parent_with_an_offset_pivot_and_scale()
    {
        using var scene = new UiTestScene(1000, 500);
        var panel = UiTestScene.Element("Panel", scene.Canvas, new Vector2(0f, 0f), new Vector2(400f, 200f), new Vector2(100f, 50f));
        // With the pivot at the bottom-left corner, both the offset and the scale apply to that
        // corner, so it stays at (100, 50) while 400x200 shrinks to 200x100.
        panel.Pivot = Vector2.Zero;
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = UiTestScene.Element("Child", panel, new Vector2(1f, 1f), new Vector2(40f, 20f));
        // Pivot and anchor are both top right, so the child's corner meets the panel's at (300,
        // 150). The parent's scale halves 40x20 to 20x10, which puts the origin at (280, 140).
        child.Pivot = new Vector2(1f, 1f);
        scene.Host.Step();

        // The panel spans (100, 50) to (300, 150) on screen; the child sits in its top-right corner at half size.
        AssertRect(new Rect(100f, 50f, 200f, 100f), panel.WorldRect);
        AssertRect(new Rect(280f, 140f, 20f, 10f), child.WorldRect);
    }

    [Fact]
    public void Moving_the_transform_directly_is_kept_as_the_anchored_position()
    {
        using var scene = new UiTestScene(800, 600);
        var rt = UiTestScene.Element("E", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        scene.Host.Step();
        // The anchor is the centre of the 800x600 screen, (400, 300), so this position corresponds
        // to an anchored position of (100, 50). The step that follows shows that layout adopts the
        // move instead of putting the element back.
        rt.Transform.Position = new Vector3(500f, 350f, 0f);
        scene.Host.Step();

        Assert.Equal(new Vector2(100f, 50f), rt.AnchoredPosition);
        Assert.Equal(new Vector3(500f, 350f, 0f), rt.Transform.Position);
    }

    [Fact]
    public void Offsets_move_the_edges_of_a_stretched_rect()
    {
        using var scene = new UiTestScene(800, 600);
        var rt = UiTestScene.Element("E", scene.Canvas, Vector2.Zero, Vector2.Zero);
        rt.AnchorMax = Vector2.One;
        // With the anchors on opposite corners, each offset is measured from its own corner: the
        // width is 800 - 10 - 30 = 760 and the height 600 - 20 - 40 = 540. Negative values in
        // OffsetMax move the top and right edges inwards.
        rt.OffsetMin = new Vector2(10f, 20f);
        rt.OffsetMax = new Vector2(-30f, -40f);
        scene.Host.Step();

        AssertRect(new Rect(10f, 20f, 760f, 540f), rt.WorldRect);
    }

    /// <summary>
    /// Checks all four values in one assertion, so a failure prints both rects in full and not just
    /// the first number that differs.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The limit is absolute and exclusive, in pixels; a NaN on either side makes the comparison
    /// false and so fails the test.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
