/*
 * Checks how key, touch and gamepad input become the character's movement, and which source counts
 * as current. Tests inject raw input through the host and step it, then read a single source from
 * the InputSystemManager or the combined result from the character's InputSystem. The current type
 * is static and changes either through real input or through ChangeCurrentInputSystem, which also
 * notifies listeners. Stick tests go through Push, which acts out a drag with the mouse.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Scripts.InputSystems;

namespace Game.Tests.Modes.Corral;

/// <summary>The character's input in the base: the keyboard, the on-screen stick and buttons, a gamepad, and which source is current.</summary>
public class CorralInputTests
{
    /// <summary>
    /// Two keys at right angles are scaled to length one: (1, 1) divided by the square root of 2 is
    /// 0.7071 on each axis. Without this, diagonals would be faster. Opposite keys cancel to zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { KeyCode.S, KeyCode.A }, -0.7071f, -0.7071f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]
    public void Keys_give_a_direction_no_longer_than_one(KeyCode[] keys, float x, float y)
    {
        using var world = new CorralBase();
        foreach (var key in keys) world.Host.Input.Hold(key);
        world.Host.Step();

        var move = Manager().keyboardInputSystem.MovementInput;

        Assert.Equal(x, move.X, 4);
        Assert.Equal(y, move.Y, 4);
    }

    /// <summary>
    /// A push of 0.2 is passed on as it is, while 0.31 is read as 1 and -0.31 as -1, so the sign
    /// survives the jump to full.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0.31f, 1f)]
    [InlineData(-0.31f, -1f)]
    public void The_stick_passes_a_small_push_and_makes_a_push_past_the_threshold_a_full_one(float push, float read)
    {
        using var world = new CorralBase();
        var ui = Manager().uInputSystem;
        // The touch controls start hidden while the keyboard is current, so they have to be shown
        // before the stick can be pressed.
        ui.ShowHideInputElements(true);

        Push(world, ui._joystick, push);

        Assert.Equal(read, ui.MovementInput.X, 2);
        Assert.Equal(0f, ui.MovementInput.Y, 3);
        Assert.Equal(read, world.Character.InputSystem.MovementInput.X, 2);
        Assert.Equal(InputSystemType.Mobile, InputSystemManager.CurrentInputSystemType);
    }

    /// <summary>
    /// Both sources report at once and the keyboard wins: the stick does read (1, 0), yet the
    /// character receives only (0, 1), not a sum of the two.
    /// </summary>
    [Fact]
    public void Keyboard_and_stick_together_move_by_the_keyboard_and_keep_it_current()
    {
        using var world = new CorralBase();
        var ui = Manager().uInputSystem;
        ui.ShowHideInputElements(true);
        world.Host.Input.Hold(KeyCode.W);
        Push(world, ui._joystick, 0.8f);

        Assert.Equal(new Vector2(1f, 0f), ui.MovementInput);
        Assert.Equal(new Vector2(0f, 1f), world.Character.InputSystem.MovementInput);
        Assert.Equal(InputSystemType.KeyboardMouse, InputSystemManager.CurrentInputSystemType);
        Assert.Equal(InputSystemType.KeyboardMouse, world.Character.InputSystem.InputSystemType);
    }

    /// <summary>
    /// Clicking the jump button acts on the character but leaves the current type alone; only the
    /// explicit change to Mobile brings up the controls.
    /// </summary>
    [Fact]
    public void The_on_screen_jump_button_jumps_without_making_touch_current_and_a_change_to_touch_shows_the_controls()
    {
        using var world = new CorralBase();
        var manager = Manager();
        Assert.False(manager.uInputSystem._jumpButton.SceneObject.ActiveSelf);
        Assert.Equal(InputSystemType.KeyboardMouse, InputSystemManager.CurrentInputSystemType);
        manager.uInputSystem.ShowHideInputElements(true);
        float floor = world.Character.Transform.Position.Y;

        world.World.Game.Ui.Click(CorralCharacterContent.JumpButtonName);
        world.Host.StepSeconds(0.2f);

        Assert.True(world.Character.Transform.Position.Y > floor + 1f, "the jump button did not jump");
        Assert.Equal(InputSystemType.KeyboardMouse, InputSystemManager.CurrentInputSystemType);
        // The controls were shown by hand above, so they are hidden again; otherwise the last two
        // assertions would hold without the change doing anything.
        manager.uInputSystem.ShowHideInputElements(false);
        InputSystemManager.ChangeCurrentInputSystem(InputSystemType.Mobile);
        Assert.True(manager.uInputSystem._jumpButton.SceneObject.ActiveSelf);
        Assert.True(manager.uInputSystem._joystick.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Only a real change is announced: Gamepad, Gamepad, KeyboardMouse produces two events and a
    /// single log line for the gamepad.
    /// </summary>
    [Fact]
    public void Setting_the_same_type_twice_announces_it_once()
    {
        using var world = new CorralBase();
        var seen = new List<InputSystemType>();
        Action<InputSystemType> record = seen.Add;
        InputSystemManager.OnInputSystemChanged += record;
        try
        {
            InputSystemManager.ChangeCurrentInputSystem(InputSystemType.Gamepad);
            InputSystemManager.ChangeCurrentInputSystem(InputSystemType.Gamepad);
            InputSystemManager.ChangeCurrentInputSystem(InputSystemType.KeyboardMouse);
        }
        finally
        {
            // The event is static, so the handler is removed even when a call throws, and does not
            // stay attached for later tests.
            InputSystemManager.OnInputSystemChanged -= record;
        }

        Assert.Equal(new[] { InputSystemType.Gamepad, InputSystemType.KeyboardMouse }, seen);
        Assert.Single(world.World.Game.Log.Messages, m => m.Contains("Input system changed to: Gamepad"));
    }

    [Fact]
    public void A_gamepad_plugged_in_later_is_picked_up_within_five_seconds_and_walks_the_character()
    {
        using var world = new CorralBase();
        var pad = Manager().gamepadInputSystem;
        world.Host.Input.ConnectGamepad();
        world.Host.Input.LeftStick = new Vector2(1f, 0f);
        world.Host.Step();
        // One frame after plugging in, the pad is still unread: connecting it does not take effect
        // at once.
        Assert.Equal(Vector2.Zero, pad.MovementInput);
        Assert.Equal(InputSystemType.KeyboardMouse, InputSystemManager.CurrentInputSystemType);
        var from = world.Character.Transform.Position;

        // The wait is half a second longer than the five allowed for finding the pad, which leaves
        // time to walk more than one unit.
        world.Host.StepSeconds(5.5f);

        Assert.Equal(new Vector2(1f, 0f), pad.MovementInput);
        Assert.Equal(InputSystemType.Gamepad, InputSystemManager.CurrentInputSystemType);
        Assert.True(world.Character.Transform.Position.X > from.X + 1f, "the stick did not walk the character right");
    }

    private static InputSystemManager Manager() => EngineObject.FindObjectOfType<InputSystemManager>();

    // A finger on the stick's centre, moved sideways by a share of the stick's range, and held there.
    private static void Push(CorralBase world, OnScreenStick stick, float share)
    {
        world.Host.Step();
        // OnScreen gives the stick's centre in screen pixels and the number of pixels in one
        // interface unit.
        var (center, pixels) = world.OnScreen(stick.RectTransform);
        // The hit test comes first so that a covered stick fails with the name of whatever lies on
        // top, and not with a puzzling movement value.
        var hit = world.World.Game.Ui.HitAt(center);
        Assert.True(hit != null && hit.Transform.IsChildOf(stick.Transform), $"the stick at {center} ({pixels} px a unit) is covered by " + (hit == null ? "nothing" : hit.Name));
        world.Host.Input.MousePosition = center;
        // Moving, pressing and dragging each get their own frame, so the press lands on the centre
        // before the pointer leaves it.
        world.Host.Step();
        world.Host.Input.HoldMouse(0);
        world.Host.Step();
        // The range is in interface units, so share times range is multiplied by pixels per unit.
        // The button stays down on return, which keeps the stick pushed.
        world.Host.Input.MousePosition = center + new Vector2(share * stick.MovementRange * pixels, 0f);
        world.Host.Step(2);
    }
}
