/*
 * Exercises the interactive controls by simulated mouse and keyboard input rather than by setting
 * their values directly. Each test builds a scene, wires up a control, and then either lets
 * scene.Driver perform a whole gesture or sets scene.Host.Input and calls Step so that a frame
 * picks the change up. Results are read from the control's state, from what its listeners
 * recorded, or from the virtual axes in Engine.Input, which are static and not tied to a scene
 * object.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The listeners are attached before the first frame, so the log also holds the group's own
    /// choice: with no toggle on, it switches on the first, giving "0:True". Clicking T2 then
    /// reports the old toggle going off before the new one goes on. The second click on T2 adds no
    /// entry, because the group refuses to switch its last toggle off and no value changes.
    /// </summary>
    [Fact]
    public void Toggles_in_a_group_switch_each_other_off_and_the_last_one_stays_on()
    {
        using var scene = new UiTestScene();
        var group = UiTestScene.Element("Group", scene.Canvas, Centre, new Vector2(600f, 100f)).AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var log = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by all its closures, so without this copy every
            // listener would log 3, the value of i after the loop.
            int index = i;
            toggles[i] = UiTestScene.Image("T" + i, group, new Vector2(0.2f + 0.3f * i, 0.5f), new Vector2(80f, 80f)).AddComponent<Toggle>();
            toggles[i].Group = group;
            toggles[i].OnValueChanged.AddListener(on => log.Add($"{index}:{on}"));
        }
        scene.Host.Step();
        Assert.True(toggles[0].IsOn);

        scene.Driver.Click("Group/T2");
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        scene.Driver.Click("Group/T2");
        Assert.True(toggles[2].IsOn);
        Assert.Equal(new[] { "0:True", "0:False", "2:True" }, log);
    }

    /// <summary>
    /// The slider is 400 wide for a range of 10, so 40 units of pointer travel make one step.
    /// Pressing the centre gives 5, the first half of the drag 5 + 50 / 40 = 6.25, rounded to 6,
    /// and the end 7.5, rounded to 8.
    /// </summary>
    [Fact]
    public void A_slider_follows_the_pointer_along_its_area_in_whole_numbers()
    {
        using var scene = new UiTestScene();
        var slider = UiTestScene.Image("Slider", scene.Canvas, Centre, new Vector2(400f, 40f)).AddComponent<Slider>();
        var fill = UiTestScene.Element("Fill", slider, Centre, Vector2.Zero);
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        scene.Driver.Drag("Slider", new Vector2(100f, 0f), steps: 2);

        Assert.Equal(8f, slider.Value);
        Assert.Equal(new[] { 5f, 6f, 8f }, values);
        // The fill is stretched by its anchor rather than its size: 8 of 10 puts the right edge at
        // 0.8 of the area.
        Assert.Equal(0.8f, fill.AnchorMax.X, 3);
    }

    [Fact]
    public void A_digits_field_drops_other_characters_and_submits()
    {
        using var scene = new UiTestScene();
        var field = UiTestScene.Image("Pin", scene.Canvas, Centre, new Vector2(200f, 40f)).AddComponent<InputField>();
        var label = UiTestScene.Element("Text", field, Centre, new Vector2(200f, 40f)).AddComponent<Label>();
        field.TextComponent = label;
        field.ContentType = ContentType.Pin;
        string submitted = null;
        field.OnSubmit.AddListener(s => submitted = s);

        scene.Driver.Type("Pin", "12a3-4");

        // The submitted text is the real content, with the letter and the dash filtered out, while
        // the label shows one mask character per accepted digit.
        Assert.Equal("1234", submitted);
        Assert.Equal("****", label.Text);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Typed_keys_edit_a_focused_field()
    {
        using var scene = new UiTestScene();
        var field = UiTestScene.Image("Field", scene.Canvas, Centre, new Vector2(200f, 40f)).AddComponent<InputField>();
        field.ContentType = ContentType.IntegerNumber;
        string submitted = null;
        field.OnSubmit.AddListener(s => submitted = s);
        scene.Driver.Click("Field");
        Assert.True(field.IsFocused);

        // Each key gets its own frame, so the edits apply in this order: 4 is taken, Q is refused
        // by the integer content type, 2 and 7 are added, Backspace removes the 7 and Return
        // submits "42".
        foreach (var key in new[] { KeyCode.Alpha4, KeyCode.Q, KeyCode.Alpha2, KeyCode.Alpha7, KeyCode.Backspace, KeyCode.Return })
        {
            scene.Host.Input.Tap(key);
            scene.Host.Step();
        }

        Assert.Equal("42", submitted);
    }

    [Fact]
    public void The_stick_writes_virtual_axes_while_held_and_clears_them_on_release()
    {
        using var scene = new UiTestScene();
        var stick = UiTestScene.Image("Stick", scene.Canvas, new Vector2(0.2f, 0.3f), new Vector2(200f, 200f)).AddComponent<OnScreenStick>();
        var handle = UiTestScene.Element("Handle", stick, Centre, new Vector2(40f, 40f));
        stick.Handle = handle;
        stick.MovementRange = 50f;
        var start = scene.Driver.CenterOf("Stick");

        scene.Driver.MoveTo(start);
        scene.Host.Input.HoldMouse(0);
        scene.Host.Step();
        // A pull of 80 exceeds the range of 50, so the handle stops at 50 and the axis reads a
        // full 1.
        scene.Host.Input.MousePosition = start + new Vector2(80f, 0f);
        scene.Host.Step();
        Assert.Equal(1f, Engine.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(50f, handle.AnchoredPosition.X, 3);
        Assert.Equal(0f, handle.AnchoredPosition.Y, 3);
        // The offset is measured from the starting point and not from the last position: 25 down
        // out of 50 gives -0.5, and the horizontal axis falls back to 0 although the mouse was
        // never released.
        scene.Host.Input.MousePosition = start + new Vector2(0f, -25f);
        scene.Host.Step();
        Assert.Equal(-0.5f, Engine.Input.GetAxis("Vertical"), 3);
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"), 3);

        scene.Host.Input.ReleaseMouse(0);
        scene.Host.Step();
        Assert.Equal(0f, Engine.Input.GetAxis("Vertical"));
        Assert.False(stick.IsDragging);
    }

    [Fact]
    public void An_event_trigger_routes_pointer_events_to_its_listeners()
    {
        using var scene = new UiTestScene();
        var trigger = UiTestScene.Image("Sprint", scene.Canvas, Centre, new Vector2(100f, 100f)).AddComponent<EventTrigger>();
        var held = new List<bool>();
        // A click is a press followed by a release, so the two listeners must run in that order
        // and once each.
        trigger.AddListener(EventTriggerType.PointerDown, _ => held.Add(true));
        trigger.AddListener(EventTriggerType.PointerUp, _ => held.Add(false));

        scene.Driver.Click("Sprint");

        Assert.Equal(new[] { true, false }, held);
    }

    [Fact]
    public void A_scrollbar_shows_and_sets_the_scroll_position_and_hides_when_not_needed()
    {
        using var scene = new UiTestScene();
        var view = UiTestScene.Image("View", scene.Canvas, Centre, new Vector2(200f, 200f));
        var content = UiTestScene.Element("Content", view.RectTransform, new Vector2(0.5f, 1f), new Vector2(200f, 800f));
        // With anchor and pivot both at the top edge, an anchored Y of 0 means scrolled to the
        // top, and positive values move the content up.
        content.Pivot = new Vector2(0.5f, 1f);
        var track = UiTestScene.Image("Track", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(20f, 200f), new Vector2(120f, 0f));
        var bar = track.AddComponent<Scrollbar>();
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = UiTestScene.Image("Handle", track.RectTransform, Centre, Vector2.Zero).RectTransform;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = bar;
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        scene.Host.Step(2);

        // The view shows 200 of the content's 800, a quarter, so the handle is 50 long on the 200
        // track and can travel 150.
        Assert.Equal(0.25f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);        // content starts at its top
        // Moving the handle down 75 of its 150 travel is half way, which shifts the content by
        // half of its 600 overflow, hence 300.
        scene.Driver.Drag("Track/Handle", new Vector2(0f, -75f));
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 2);
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);

        // Content of 100 now fits in the 200 view, so nothing is left to scroll and AutoHide
        // deactivates the whole track object.
        content.SizeDelta = new Vector2(200f, 100f);
        scene.Host.Step(2);
        Assert.False(track.SceneObject.ActiveSelf);
    }
}
