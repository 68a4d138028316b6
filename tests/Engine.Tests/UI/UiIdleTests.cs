/*
 * Checks that UI work is done only where something changed, and that the lists of drawn items stay
 * right after such partial updates. Tests step the host until the scene has settled, note a
 * counter such as LayoutPasses or LayoutCounter.Layouts, make one change, step again and compare.
 * ItemsOf gives a canvas's graphics in drawing order, and SortedCanvases gives the canvases that
 * draw on their own. Changes take effect in the next step, so an assertion made before it would
 * see the old state.
 */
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
        // The new elements need layout themselves, so the baseline is read only after these steps.
        scene.Host.Step(2);
        int passes = scene.Ui.LayoutPasses;

        scene.Host.Step(30);
        Assert.Equal(passes, scene.Ui.LayoutPasses);

        image.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        // Three steps but one pass: the change is laid out once and the remaining steps find
        // nothing to do.
        scene.Host.Step(3);
        Assert.Equal(passes + 1, scene.Ui.LayoutPasses);
        Assert.Equal(400f, image.RectTransform.WorldRect.X, 2);

        // A new screen size counts as a change too, although no element was touched.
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
        // The pointer is placed once and never moved again. The target first spans x 350 to 450
        // and misses it; moved by 200 it spans 550 to 650, so the enter event must come from the
        // element's movement alone.
        scene.Host.Input.MousePosition = new Vector2(600f, 300f);
        scene.Host.Step(3);
        Assert.DoesNotContain(recorder.Events, e => e == "enter");

        image.RectTransform.AnchoredPosition = new Vector2(200f, 0f);
        scene.Host.Step(3);
        Assert.Contains(recorder.Events, e => e == "enter");

        EngineObject.Destroy(image.SceneObject);
        scene.Host.Step(3);
        // A miss is reported as a result whose SceneObject is null, so this shows that the
        // destroyed image has left the raycast data.
        Assert.Null(scene.Ui.Raycaster.Raycast(new Vector2(600f, 300f)).SceneObject);
    }

    [Fact]
    public void A_change_inside_one_canvas_lays_out_that_canvas_alone()
    {
        using var scene = new UiTestScene(800, 600);
        var other = scene.AddCanvas("Other", 1);
        var here = UiTestScene.Element("Here", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f)).AddComponent<LayoutCounter>();
        var there = UiTestScene.Element("There", other, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f)).AddComponent<LayoutCounter>();
        scene.Host.Step(2);
        int hereBefore = here.Layouts, thereBefore = there.Layouts;

        here.RectTransform.AnchoredPosition = new Vector2(30f, 0f);
        scene.Host.Step(1);

        Assert.Equal(hereBefore + 1, here.Layouts);
        Assert.Equal(thereBefore, there.Layouts);
        // The canvas that was not laid out must keep its items, and the one that was must not gain
        // a second copy.
        Assert.Equal(new[] { there }, scene.Ui.ItemsOf(other).Select(i => i.Graphic));
        Assert.Equal(new[] { here }, scene.Ui.ItemsOf(scene.Canvas).Select(i => i.Graphic));
    }

    [Fact]
    public void An_element_moved_to_another_canvas_is_drawn_by_that_canvas_alone()
    {
        using var scene = new UiTestScene(800, 600);
        var other = scene.AddCanvas("Other", 1);
        var image = UiTestScene.Image("Moved", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f));
        scene.Host.Step(2);

        image.Transform.SetParent(other.Transform, false);
        scene.Host.Step(1);

        // Both canvases are checked, since the move has to take the image off the old list as well
        // as add it to the new one.
        Assert.Empty(scene.Ui.ItemsOf(scene.Canvas));
        Assert.Equal(new Graphic[] { image }, scene.Ui.ItemsOf(other).Select(i => i.Graphic));
    }

    [Fact]
    public void A_nested_canvas_sorting_on_its_own_keeps_one_item_per_graphic_after_changes_inside_it()
    {
        using var scene = new UiTestScene(800, 600);
        var nestedObject = UiTestScene.Element("Nested", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f)).SceneObject;
        var nested = nestedObject.AddComponent<Canvas>();
        // With its own sorting the nested canvas keeps its own item list, and its graphics do not
        // appear in the enclosing canvas's list.
        nested.OverrideSorting = true;
        nested.SortingOrder = 5;
        var image = UiTestScene.Image("Inside", nested, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f));
        scene.Host.Step(2);

        // Repeated updates would expose items being added without the old ones being removed. The
        // first round assigns the position the image already has; the next two really move it, to
        // 10 and 20.
        for (int i = 0; i < 3; i++)
        {
            image.RectTransform.AnchoredPosition = new Vector2(10f * i, 0f);
            scene.Host.Step(1);
        }

        Assert.Equal(new Graphic[] { image }, scene.Ui.ItemsOf(nested).Select(i => i.Graphic));
        Assert.Empty(scene.Ui.ItemsOf(scene.Canvas));
    }

    [Fact]
    public void An_element_put_last_among_its_siblings_is_drawn_last()
    {
        using var scene = new UiTestScene(800, 600);
        var first = UiTestScene.Image("First", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f));
        var second = UiTestScene.Image("Second", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f));
        scene.Host.Step(2);

        // Moves First behind Second in sibling order without changing either rect, so only the
        // drawing order can differ.
        first.Transform.SetAsLastSibling();
        scene.Host.Step(1);

        Assert.Equal(new Graphic[] { second, first }, scene.Ui.ItemsOf(scene.Canvas).Select(i => i.Graphic));
    }

    [Fact]
    public void A_canvas_shown_later_draws_its_elements_without_laying_out_the_others()
    {
        using var scene = new UiTestScene(800, 600);
        var shown = UiTestScene.Element("Shown", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f)).AddComponent<LayoutCounter>();
        var popup = scene.AddCanvas("Popup", 3);
        // The popup is hidden before its label is added, so the label goes through the first steps
        // without having been shown.
        popup.SceneObject.SetActive(false);
        var label = UiTestScene.Image("Label", popup, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f));
        scene.Host.Step(2);
        int before = shown.Layouts;

        popup.SceneObject.SetActive(true);
        scene.Host.Step(1);

        Assert.Equal(before, shown.Layouts);
        Assert.Equal(new Graphic[] { label }, scene.Ui.ItemsOf(popup).Select(i => i.Graphic));
        // The two are listed by ascending sorting order, 0 and then 3.
        Assert.Equal(new[] { scene.Canvas, popup }, scene.Ui.SortedCanvases);
    }

    [Fact]
    public void Canvases_regroup_as_an_enclosing_canvas_goes_and_comes_back()
    {
        using var scene = new UiTestScene(800, 600);
        // OverrideSorting is left unset, so this canvas's graphics are listed under the enclosing
        // canvas, at its place in the hierarchy: Inner comes before Outer.
        var nested = UiTestScene.Element("Nested", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f)).SceneObject.AddComponent<Canvas>();
        var inner = UiTestScene.Image("Inner", nested, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f));
        var outer = UiTestScene.Image("Outer", scene.Canvas, new Vector2(0.1f, 0.1f), new Vector2(50f, 50f));
        scene.Host.Step(2);
        Assert.Equal(new Graphic[] { inner, outer }, scene.Ui.ItemsOf(scene.Canvas).Select(i => i.Graphic));

        nested.Enabled = false;
        scene.Host.Step(1);
        Assert.Equal(new Graphic[] { outer }, scene.Ui.ItemsOf(scene.Canvas).Select(i => i.Graphic));

        nested.Enabled = true;
        // With the enclosing canvas off, the nested one has nothing to belong to and becomes a
        // drawing canvas itself. Outer, which sits directly on the disabled canvas, is not drawn.
        scene.Canvas.Enabled = false;
        scene.Host.Step(1);
        Assert.Equal(new[] { nested }, scene.Ui.SortedCanvases);
        Assert.Equal(new Graphic[] { inner }, scene.Ui.ItemsOf(nested).Select(i => i.Graphic));

        scene.Canvas.Enabled = true;
        scene.Host.Step(1);
        Assert.Equal(new[] { scene.Canvas }, scene.Ui.SortedCanvases);
        Assert.Equal(new Graphic[] { inner, outer }, scene.Ui.ItemsOf(scene.Canvas).Select(i => i.Graphic));
        // After regrouping, Inner must be listed in one place only, so the list it had while
        // standing alone has to be emptied.
        Assert.Empty(scene.Ui.ItemsOf(nested));
    }

    [Fact]
    public void A_world_space_canvas_counts_as_a_moving_pointer_target_while_it_has_an_enabled_raycaster()
    {
        using var scene = new UiTestScene(800, 600);
        var label = scene.AddCanvas("Label", 0, raycaster: false);
        label.RenderMode = RenderMode.WorldSpace;
        scene.Host.Step(1);
        // Neither canvas qualifies yet: the scene's own has a raycaster but is not in world space,
        // and the label is in world space but has no raycaster.
        Assert.False(scene.Ui.HasWorldSpaceRaycastTarget());

        var raycaster = label.SceneObject.AddComponent<GraphicRaycaster>();
        Assert.True(scene.Ui.HasWorldSpaceRaycastTarget());
        raycaster.Enabled = false;
        Assert.False(scene.Ui.HasWorldSpaceRaycastTarget());
        // Enabled again first, so that the next false can only come from the inactive object.
        // Adding or toggling the raycaster is seen without a step, while the test runs one after
        // each SetActive.
        raycaster.Enabled = true;
        label.SceneObject.SetActive(false);
        scene.Host.Step(1);
        Assert.False(scene.Ui.HasWorldSpaceRaycastTarget());
        label.SceneObject.SetActive(true);
        scene.Host.Step(1);
        Assert.True(scene.Ui.HasWorldSpaceRaycastTarget());
    }

    /// <summary>
    /// Counts its own layouts. Being an Image, it is also a graphic and appears in ItemsOf, so one
    /// element serves both checks.
    /// </summary>
    private sealed class LayoutCounter : Image
    {
        public int Layouts;

        internal override void OnLayout()
        {
            base.OnLayout();
            Layouts++;
        }
    }
}
