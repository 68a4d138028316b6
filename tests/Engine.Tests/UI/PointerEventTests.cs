/*
 * Checks how mouse and touch input becomes pointer events, clicks and drags on UI objects. Tests
 * use scene.Driver for a complete gesture, or change scene.Host.Input by hand where the moment of
 * press, move and release matters. Input is seen when a frame is stepped, so the manual tests call
 * Step after each change; two changes without a step between them would arrive together.
 * EventSystem and Engine.Input are read as static state, which the last steps of some tests check
 * to be cleared again.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [Fact]
    public void A_click_delivers_enter_down_up_click_in_order()
    {
        using var scene = new UiTestScene();
        var rec = UiTestScene.Image("Target", scene.Canvas, Centre, new Vector2(100f, 100f)).AddComponent<PointerRecorder>();

        scene.Driver.Click("Target");
        // Moving to a corner of the screen takes the pointer off the target, which produces the
        // closing "exit".
        scene.Driver.MoveTo(new Vector2(5f, 5f));

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, rec.Events);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_object_is_no_click()
    {
        using var scene = new UiTestScene();
        var button = UiTestScene.Image("Button", scene.Canvas, Centre, new Vector2(100f, 100f)).AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button is centred on the canvas, at (640, 360). The press lands on it, the pointer
        // then leaves, and the release happens over empty space.
        scene.Driver.MoveTo(new Vector2(640f, 360f));
        scene.Host.Input.HoldMouse(0);
        scene.Host.Step();
        scene.Host.Input.MousePosition = new Vector2(10f, 10f);
        scene.Host.Step();
        scene.Host.Input.ReleaseMouse(0);
        scene.Host.Step();

        Assert.Equal(0, clicks);
    }

    // A screen that covers the game (a full-screen ad) took the release: the press ends without a click.
    [Fact]
    public void A_press_let_go_while_the_scenes_were_held_ends_without_a_click()
    {
        using var scene = new UiTestScene();
        var rec = UiTestScene.Image("Target", scene.Canvas, Centre, new Vector2(100f, 100f)).AddComponent<PointerRecorder>();
        bool holding = false;
        // The hold is a callback asked again as frames go by, so flipping the local variable is
        // enough to start and end it.
        scene.Host.World.AddSceneHold(() => holding);

        scene.Driver.MoveTo(new Vector2(640f, 360f));
        scene.Host.Input.HoldMouse(0);
        scene.Host.Step();
        holding = true;
        // The button goes up while the scenes are held. Once the hold ends, the recorder gets its
        // "up", so it is not left pressed, but no "click", even though the pointer never left the
        // target.
        scene.Host.Input.ReleaseMouse(0);
        scene.Host.Step(3);
        holding = false;
        scene.Host.Step(2);

        Assert.Equal(new[] { "enter", "down", "up" }, rec.Events);
    }

    [Fact]
    public void A_held_press_belongs_to_the_UI_while_it_began_over_a_graphic_wherever_it_moves()
    {
        using var scene = new UiTestScene();
        UiTestScene.Image("Window", scene.Canvas, Centre, new Vector2(100f, 100f));
        var input = scene.Host.Input;

        scene.Driver.MoveTo(new Vector2(640f, 360f));
        input.HoldMouse(0);
        scene.Host.Step();
        Assert.True(EventSystem.IsPressOverUI);
        // The two flags part here: IsPressOverUI was settled when the button went down and stays
        // true, while IsPointerOverUI follows the pointer and turns false.
        input.MousePosition = new Vector2(10f, 10f);
        scene.Host.Step();
        Assert.True(EventSystem.IsPressOverUI);
        Assert.False(EventSystem.IsPointerOverUI);
        input.ReleaseMouse(0);
        scene.Host.Step();
        Assert.False(EventSystem.IsPressOverUI);

        // The reverse case: this press begins on empty space, so moving over the window afterwards
        // makes only IsPointerOverUI true.
        input.HoldMouse(0);
        scene.Host.Step();
        input.MousePosition = new Vector2(640f, 360f);
        scene.Host.Step();
        Assert.False(EventSystem.IsPressOverUI);
        Assert.True(EventSystem.IsPointerOverUI);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_reports_its_movement()
    {
        using var scene = new UiTestScene();
        var rec = UiTestScene.Image("Handle", scene.Canvas, Centre, new Vector2(100f, 100f)).AddComponent<PointerRecorder>();

        // Four steps move the pointer by (30, -10) each. The handle reaches 50 to either side of
        // its centre, so the pointer is still inside at 30 and outside at 60, which puts "exit"
        // before the second "drag".
        scene.Driver.Drag("Handle", new Vector2(120f, -40f), steps: 4);

        // The handle leaves the pointer behind after the first step; drag events keep coming to it.
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "exit", "drag", "drag", "drag", "up", "end" }, rec.Events);
        // The full distance is reported: the movement that crossed the threshold is part of the
        // first drag event and is not lost.
        Assert.Equal(new Vector2(120f, -40f), rec.DragTotal);
    }

    [Fact]
    public void A_button_is_not_clickable_when_it_or_a_group_above_is_not_interactable()
    {
        using var scene = new UiTestScene();
        var panel = UiTestScene.Element("Panel", scene.Canvas, Centre, new Vector2(300f, 300f));
        var image = UiTestScene.Image("Button", panel, Centre, new Vector2(100f, 100f));
        var button = image.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Interactable = false;
        scene.Driver.Click("Panel/Button");
        button.Interactable = true;
        // The group sits on the parent, so the second click is blocked from above although the
        // button itself is interactable again.
        var group = panel.AddComponent<CanvasGroup>();
        group.Interactable = false;
        scene.Driver.Click("Panel/Button");
        Assert.Equal(0, clicks);
        // The tint shows that the button also looks disabled when only a group above it is
        // switched off.
        Assert.Equal(ColorBlock.Default.DisabledColor, image.TintColor);

        group.Interactable = true;
        scene.Driver.Click("Panel/Button");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_other_listeners()
    {
        using var scene = new UiTestScene();
        using var log = new LogCapture();
        var button = UiTestScene.Image("Button", scene.Canvas, Centre, new Vector2(100f, 100f)).AddComponent<Button>();
        int clicks = 0;
        // The throwing listener is added first, so the count can reach 1 only if the exception is
        // caught per listener. The error still has to show up in the log.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks++);

        scene.Driver.Click("Button");

        Assert.Equal(1, clicks);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void The_driver_says_what_covers_an_element()
    {
        using var scene = new UiTestScene();
        UiTestScene.Image("Button", scene.Canvas, Centre, new Vector2(100f, 100f)).AddComponent<Button>();
        // The curtain is added after the button, larger and around the same centre, so it lies on
        // top and would take the click. The driver throws and names it instead of clicking the
        // wrong object.
        UiTestScene.Image("Curtain", scene.Canvas, Centre, new Vector2(400f, 400f));

        var ex = Assert.Throws<InvalidOperationException>(() => scene.Driver.Click("Button"));
        Assert.Contains("Curtain", ex.Message);
    }

    [Fact]
    public void Two_fingers_work_a_stick_and_a_button_at_once()
    {
        using var scene = new UiTestScene();
        var stick = UiTestScene.Image("Stick", scene.Canvas, new Vector2(0.2f, 0.3f), new Vector2(200f, 200f)).AddComponent<OnScreenStick>();
        var button = UiTestScene.Image("Jump", scene.Canvas, new Vector2(0.8f, 0.3f), new Vector2(100f, 100f)).AddComponent<Button>();
        int jumps = 0;
        button.OnClick.AddListener(() => jumps++);
        var stickAt = scene.Driver.CenterOf("Stick");
        var jumpAt = scene.Driver.CenterOf("Jump");
        var input = scene.Host.Input;

        input.TouchDown(0, stickAt);
        scene.Host.Step();
        // Finger 0 keeps pulling the stick upwards while finger 1 presses the button in the same
        // frame. Each finger is tracked by its own id.
        input.TouchMove(0, stickAt + new Vector2(0f, 100f));
        input.TouchDown(1, jumpAt);
        scene.Host.Step();
        Assert.True(EventSystem.IsPointerOverUI);
        input.TouchUp(1);
        scene.Host.Step();

        // Lifting finger 1 completes its click without disturbing finger 0, whose axis still reads
        // 1.
        Assert.Equal(1, jumps);
        Assert.Equal(1f, Engine.Input.GetAxis("Vertical"), 3);
        input.TouchUp(0);
        scene.Host.Step();
        Assert.Equal(0f, Engine.Input.GetAxis("Vertical"));
        // A lifted finger leaves no pointer behind, so with both up nothing counts as over the UI,
        // although the last touch ended near the stick.
        Assert.False(EventSystem.IsPointerOverUI);
    }
}
