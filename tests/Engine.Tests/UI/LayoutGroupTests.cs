/*
 * Checks where the layout groups place their children and what size they ask for themselves. Each
 * test builds a container on a 1000 by 500 canvas, adds a group and children, and steps a frame,
 * because the layout is applied during the frame; only then are rects and preferred sizes read.
 * World Y grows upwards, so rows that follow one another downwards have falling Y values.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Adds a child whose LayoutElement tells the group what size it wants. The 10 by 10 rect is
    /// only a starting size that the group replaces, so a test that still sees 10 wide has not been
    /// laid out.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float preferredWidth, float preferredHeight, float flexibleWidth = -1f)
    {
        var rt = UiTestScene.Element(name, parent, Vector2.Zero, new Vector2(10f, 10f));
        var e = rt.AddComponent<LayoutElement>();
        e.PreferredWidth = preferredWidth;
        e.PreferredHeight = preferredHeight;
        e.FlexibleWidth = flexibleWidth;
        return rt;
    }

    /// <summary>
    /// The row is 600 wide with 10 of padding at both ends, leaving 580. The children want 100 + 20
    /// + 50 and two gaps take 20, 190 in all, so 390 is spare. Centring starts them at 10 + 195 =
    /// 205, right alignment at 10 + 390 = 400. With expansion each gets 130 more, so B starts at 10
    /// + 230 + 10 = 250.
    /// </summary>
    [Theory]
    // no expansion: children at their preferred widths, aligned left / centred / right
    [InlineData(false, TextAnchor.UpperLeft, 10f, 120f, 150f, 100f)]
    [InlineData(false, TextAnchor.MiddleCenter, 205f, 315f, 345f, 100f)]
    [InlineData(false, TextAnchor.LowerRight, 400f, 510f, 540f, 100f)]
    // expansion: the 390 of spare width is shared equally
    [InlineData(true, TextAnchor.UpperLeft, 10f, 250f, 410f, 230f)]
    public void A_horizontal_group_places_children_left_to_right(bool expand, TextAnchor alignment, float x0, float x1, float x2, float width0)
    {
        using var scene = new UiTestScene(1000, 500);
        // Centring the row at (300, 50) from the canvas's lower left corner puts its left edge at
        // 0, so world X equals the position inside the row.
        var row = UiTestScene.Element("Row", scene.Canvas, Vector2.Zero, new Vector2(600f, 100f), new Vector2(300f, 50f));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 5, 5);
        group.Spacing = 10f;
        group.ChildAlignment = alignment;
        group.ChildForceExpandWidth = expand;
        group.ChildForceExpandHeight = false;
        var a = Child(row, "A", 100f, 40f);
        var b = Child(row, "B", 20f, 60f);
        var c = Child(row, "C", 50f, 200f);
        scene.Host.Step();

        Assert.Equal(x0, a.WorldRect.X, 2);
        Assert.Equal(x1, b.WorldRect.X, 2);
        Assert.Equal(x2, c.WorldRect.X, 2);
        Assert.Equal(width0, a.WorldRect.Width, 2);
        // Across the row each child takes its preferred height, clamped to the padded 90.
        Assert.Equal(40f, a.WorldRect.Height, 2);
        Assert.Equal(90f, c.WorldRect.Height, 2);
    }

    [Fact]
    public void A_vertical_list_with_a_fitter_grows_to_its_children()
    {
        using var scene = new UiTestScene(1000, 500);
        var list = UiTestScene.Element("List", scene.Canvas, new Vector2(0f, 1f), new Vector2(200f, 0f));
        // With the pivot on the top edge the list keeps its top at 500 and grows downwards when
        // the fitter raises its height from 0.
        list.Pivot = new Vector2(0f, 1f);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 5f;
        group.ChildForceExpandHeight = false;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Select is lazy; ToArray creates the rows here, before the step that lays them out.
        var rows = Enumerable.Range(0, 4).Select(i => Child(list, "Row" + i, 0f, 30f)).ToArray();
        scene.Host.Step();

        Assert.Equal(4 * 30f + 3 * 5f, list.SizeDelta.Y, 2);
        // A rect's Y is its lower edge, so the first row sits 30 below the top and the last one
        // ends at the full list height of 135.
        Assert.Equal(500f - 30f, rows[0].WorldRect.Y, 2);
        Assert.Equal(500f - 135f, rows[3].WorldRect.Y, 2);
        // The rows ask for a width of 0 but are stretched to the list's 200, as only height
        // expansion was switched off.
        Assert.Equal(200f, rows[2].WorldRect.Width, 2);
    }

    [Fact]
    public void A_grid_with_two_columns_fills_rows_from_the_top_left()
    {
        using var scene = new UiTestScene(1000, 500);
        var grid = UiTestScene.Element("Grid", scene.Canvas, Vector2.Zero, new Vector2(300f, 300f), new Vector2(150f, 150f));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 50f);
        layout.Spacing = new Vector2(10f, 20f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 5).Select(i => UiTestScene.Element("Cell" + i, grid, Vector2.Zero, Vector2.One)).ToArray();
        scene.Host.Step();

        // The grid's top is at 300, so the first row's lower edge is 300 - 50 = 250, and each
        // further row lies 50 + 20 = 70 lower. The fifth cell starts a third row alone.
        Assert.Equal(new Rect(0f, 250f, 100f, 50f), cells[0].WorldRect);
        Assert.Equal(new Rect(110f, 250f, 100f, 50f), cells[1].WorldRect);
        Assert.Equal(new Rect(0f, 180f, 100f, 50f), cells[2].WorldRect);
        Assert.Equal(new Rect(0f, 110f, 100f, 50f), cells[4].WorldRect);
        // Two columns and one gap give 2 * 100 + 10 = 210; three rows and two gaps give 3 * 50 + 2
        // * 20 = 190, with the half-empty row counted in full.
        Assert.Equal(210f, layout.PreferredWidth, 2);
        Assert.Equal(190f, layout.PreferredHeight, 2);
    }

    [Fact]
    public void Ignored_and_inactive_children_are_left_out()
    {
        using var scene = new UiTestScene(1000, 500);
        var row = UiTestScene.Element("Row", scene.Canvas, Vector2.Zero, new Vector2(600f, 100f), new Vector2(300f, 50f));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var a = Child(row, "A", 100f, 10f);
        var ignored = Child(row, "Ignored", 100f, 10f);
        ignored.GetComponent<LayoutElement>().IgnoreLayout = true;
        Child(row, "Hidden", 100f, 10f).SceneObject.SetActive(false);
        var b = Child(row, "B", 100f, 10f);
        scene.Host.Step();

        // B follows A directly at 100, so neither left-out child takes up space, and the preferred
        // width counts only two children.
        Assert.Equal(100f, b.WorldRect.X, 2);
        Assert.Equal(200f, group.PreferredWidth, 2);
    }
}
