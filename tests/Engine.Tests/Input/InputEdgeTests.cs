/*
 * Pins down polled input frame by frame. Tests script keys, mouse, fingers or a gamepad through
 * Host.Input, step the host, then read Engine.Input or Gamepad.Current. Edges and deltas compare
 * one stepped frame with the one before, so the number of steps between script calls matters. The
 * first two tests record a string per frame and compare the whole sequence, which catches a flag
 * that comes a frame early or late.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class InputEdgeTests : EngineTest
{
    [Fact]
    public void Key_down_is_true_only_on_the_first_held_frame_and_up_only_on_release()
    {
        var seen = new List<string>();
        void Frame()
        {
            Host.Step();
            // The order is down/held/up, so the press frame reads True/True/False.
            seen.Add($"{Engine.Input.GetKeyDown(KeyCode.Space)}/{Engine.Input.GetKey(KeyCode.Space)}/{Engine.Input.GetKeyUp(KeyCode.Space)}");
        }
        Host.Input.Hold(KeyCode.Space);
        Frame();
        Frame();
        Host.Input.Release(KeyCode.Space);
        Frame();
        Frame();
        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/False/True", "False/False/False" }, seen);
    }

    [Fact]
    public void The_mouse_stands_in_for_one_touch_with_phases_and_deltas()
    {
        var phases = new List<string>();
        void Frame()
        {
            Host.Step();
            // The count is checked first, so GetTouch(0) is asked for only when a touch exists.
            phases.Add(Engine.Input.TouchCount == 0 ? "-" : $"{Engine.Input.GetTouch(0).Phase}:{Engine.Input.GetTouch(0).DeltaPosition.X}");
        }
        // The pointer rests here for a frame before the press, so no movement falls into the frame
        // that begins the touch.
        Host.Input.MousePosition = new Vector2(100f, 100f);
        Frame();
        Host.Input.HoldMouse(0);
        Frame();
        Host.Input.MousePosition = new Vector2(110f, 100f);
        Frame();
        Frame();
        // The touch outlives the release by one frame, reported as Ended, and the count drops to 0
        // on the next.
        Host.Input.ReleaseMouse(0);
        Frame();
        Frame();
        Assert.Equal(new[] { "-", "Began:0", "Moved:10", "Stationary:0", "Ended:0", "-" }, phases);
    }

    [Fact]
    public void Scripted_fingers_replace_the_mouse_and_report_two_touches()
    {
        // The mouse button stays down throughout, yet the count below must be 2, not 3.
        Host.Input.HoldMouse(0);
        Host.Input.TouchDown(3, new Vector2(10f, 10f));
        Host.Input.TouchDown(7, new Vector2(50f, 10f));
        Host.Step();
        Assert.Equal(2, Engine.Input.TouchCount);
        // GetTouch takes an index, not a finger id: index 0 is finger 3 and index 1 is finger 7.
        Assert.Equal(3, Engine.Input.GetTouch(0).FingerId);
        Host.Input.TouchMove(7, new Vector2(60f, 10f));
        Host.Step();
        Assert.Equal(new Vector2(10f, 0f), Engine.Input.GetTouch(1).DeltaPosition);
    }

    [Theory]
    [InlineData("Horizontal", KeyCode.D, 1f)]
    [InlineData("Horizontal", KeyCode.LeftArrow, -1f)]
    [InlineData("Movement Y", KeyCode.S, -1f)]
    [InlineData("Vertical", KeyCode.UpArrow, 1f)]
    public void Named_axes_follow_their_keys(string axis, KeyCode key, float expected)
    {
        Host.Input.Hold(key);
        Host.Step();
        Assert.Equal(expected, Engine.Input.GetAxisRaw(axis));
    }

    [Fact]
    public void Axes_take_the_stick_beyond_its_dead_zone_and_the_mouse_movement()
    {
        Host.Input.ConnectGamepad();
        // 0.1 must read as exactly 0, while 0.6 must come through as 0.6, not rescaled for the
        // dead zone.
        Host.Input.LeftStick = new Vector2(0.1f, 0.6f);
        Host.Input.MousePosition = new Vector2(0f, 0f);
        Host.Step();
        // The earlier step at (0, 0) is the baseline. Moving by (20, -10) must give (2, -1), a
        // tenth of the distance.
        Host.Input.MousePosition = new Vector2(20f, -10f);
        Host.Step();
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"));
        Assert.Equal(0.6f, Engine.Input.GetAxis("Vertical"), 4);
        Assert.Equal(2f, Engine.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, Engine.Input.GetAxis("Mouse Y"), 4);
    }

    [Fact]
    public void Gamepad_is_missing_until_connected_and_buttons_have_edges()
    {
        Host.Step();
        Assert.Null(Gamepad.Current);
        Host.Input.ConnectGamepad();
        Host.Input.HoldGamepadButton(GamepadButton.South);
        Host.Step();
        Assert.True(Gamepad.Current.ButtonSouth.WasPressedThisFrame);
        // Nothing is released between the two steps, so the edge must clear while the button stays
        // pressed.
        Host.Step();
        Assert.False(Gamepad.Current.ButtonSouth.WasPressedThisFrame);
        Assert.True(Gamepad.Current.ButtonSouth.IsPressed);
    }
}
