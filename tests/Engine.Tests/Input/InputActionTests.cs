/*
 * Checks input actions from scripted device state to the values a game would read. Host.Input sets
 * the state, Host.Step advances a frame, and the action is polled after that. Actions are enabled
 * before any key is held, one directly and one through its map. The unknown path test needs
 * neither, since its error is expected from construction alone.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class InputActionTests : EngineTest
{
    [Fact]
    public void A_button_action_is_pressed_this_frame_once_per_press_from_any_binding()
    {
        var jump = new InputAction("Jump", InputActionType.Button, "<Gamepad>/buttonSouth").AddBinding("<Keyboard>/space");
        int performed = 0, canceled = 0;
        jump.Performed += _ => performed++;
        jump.Canceled += _ => canceled++;
        jump.Enable();
        var pressedFrames = new List<bool>();
        // The key goes down before the first step, so the press edge belongs to the first of three
        // held frames.
        Host.Input.Hold(KeyCode.Space);
        for (int i = 0; i < 3; i++)
        {
            Host.Step();
            pressedFrames.Add(jump.WasPressedThisFrame());
        }
        Host.Input.Release(KeyCode.Space);
        Host.Step();
        Assert.True(jump.WasReleasedThisFrame());
        Assert.Equal(new[] { true, false, false }, pressedFrames);
        Assert.Equal(1, performed);
        Assert.Equal(1, canceled);
    }

    [Fact]
    public void A_value_action_reads_the_stick_or_a_wasd_composite_and_nothing_once_disabled()
    {
        var map = new InputActionMap("Player");
        var move = map.AddAction("Move", InputActionType.Value, "<Gamepad>/leftStick");
        move.AddVector2Composite("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        map.Enable();
        Host.Input.Hold(KeyCode.W);
        Host.Input.Hold(KeyCode.D);
        Host.Step();
        var v = move.ReadValue<Vector2>();
        // W and D together point at (1, 1), of length 1.414; scaled to length 1, both components
        // are 1 / 1.414 = 0.7071.
        Assert.Equal(0.7071f, v.X, 3);
        Assert.Equal(0.7071f, v.Y, 3);

        map.Disable();
        Host.Step();
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
        Assert.False(move.IsPressed());
    }

    [Fact]
    public void An_unknown_binding_path_is_logged()
    {
        new InputAction("Odd", InputActionType.Button, "<Gamepad>/nonsense");
        Assert.Contains(Logs.Errors, e => e.Contains("nonsense"));
    }
}
