/*
 * Checks paging, page lookup and clamping of a horizontal ScrollRect. PagedView builds the shared
 * layout, and each test then drags or scrolls it and reads back the content's anchored position,
 * where 0 shows the first page and -600 the last. Tests dispose the scene that PagedView returns.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    // A 300x200 view over three 300-wide pages side by side.
    private static (UiTestScene Scene, ScrollRect Scroll) PagedView()
    {
        var scene = new UiTestScene();
        var view = UiTestScene.Image("View", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(300f, 200f));
        view.AddComponent<RectMask2D>();
        var content = UiTestScene.Element("Content", view.RectTransform, Vector2.Zero, new Vector2(900f, 200f));
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        // The content is now stretched vertically, so its height is the view's 200 plus this y
        // value; keeping the earlier 200 would make it 400 high.
        content.SizeDelta = new Vector2(900f, 0f);
        // Pages are placed by their centres, at 150, 450 and 750 from the content's left edge, so
        // they touch without gaps.
        for (int i = 0; i < 3; i++) UiTestScene.Image("Page" + i, content, new Vector2(0f, 0.5f), new Vector2(300f, 200f), new Vector2(150f + 300f * i, 0f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Paging = true;
        scene.Host.Step();
        return (scene, scroll);
    }

    [Theory]
    [InlineData(-100f, 0)]  // a third of a page: back to the first
    [InlineData(-200f, 1)]  // two thirds: on to the second
    [InlineData(-460f, 2)]
    [InlineData(150f, 0)]   // past the start: springs back to the first
    public void A_released_drag_settles_on_the_nearest_page(float dragX, int page)
    {
        var (scene, scroll) = PagedView();
        using var _ = scene;
        int changes = 0;
        scroll.OnPageChanged.AddListener(p => changes++);

        scene.Driver.Drag("View", new Vector2(dragX, 0f), steps: 8);
        // Snapping goes on after the pointer is released, so the position is final only once
        // IsSnapping is false; 300 limits the wait.
        scene.Host.RunUntil(() => !scroll.IsSnapping, 300);

        Assert.Equal(page, scroll.CurrentPage);
        // Three pages have two steps between them, so pages 0, 1 and 2 sit at 0, 0.5 and 1.
        Assert.Equal(page / 2f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal(-300f * page, scroll.Content.AnchoredPosition.X, 1);
        // Settling back on the first page raises no event, and going straight from page 0 to page
        // 2 raises one, not two.
        Assert.Equal(page == 0 ? 0 : 1, changes);
    }

    [Fact]
    public void Scroll_to_page_and_page_count_use_the_viewport_as_a_page()
    {
        var (scene, scroll) = PagedView();
        using var _ = scene;
        Assert.Equal(3, scroll.PageCount);
        scroll.ScrollToPage(2, immediate: true);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal("Page2", scene.Driver.HitAt(new Vector2(640f, 360f)).Name);
    }

    [Fact]
    public void A_clamped_view_never_shows_past_its_content()
    {
        var (scene, scroll) = PagedView();
        using var _ = scene;
        scroll.Paging = false;
        scroll.MovementType = MovementType.Clamped;
        // With inertia off nothing moves after the release, so the position can be checked
        // straight after the drag. The limits are 0 and 300 - 900 = -600.
        scroll.Inertia = false;

        scene.Driver.Drag("View", new Vector2(200f, 0f));
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X, 2);
        scene.Driver.Drag("View", new Vector2(-2000f, 0f));
        Assert.Equal(-600f, scroll.Content.AnchoredPosition.X, 2);
    }
}
