/*
 * Turns the corral's follow camera with simulated mouse, keys, gamepad and on-screen buttons, and
 * reads the effect from the horizontal axis or from the main camera's forward direction. The tests
 * begin with WaitForControl, because input turns the camera only while IsCanControl holds. They
 * then note the heading or view, act through the host's input or the interface, step frames and
 * compare. The reset and gravity tests also follow when control is withdrawn and given back.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Scripts.Cameras;
using Game.Scripts.InputSystems;

namespace Game.Tests.Modes.Corral;

/// <summary>The corral's follow camera as a player turns it: mouse drags (the desktop's finger), the right stick, R and the gravity switch.</summary>
public class CorralCameraTests
{
    /// <summary>
    /// A drag belongs to whatever lies under its start, so this must stay a screen point with no
    /// control on it.
    /// </summary>
    private static readonly Vector2 OpenSky = new(640f, 420f);

    /// <summary>
    /// Looked up anew on each use, so it also finds the right camera after a reboot has built a new
    /// scene.
    /// </summary>
    internal static FollowVirtualCamera Camera => EngineObject.FindObjectOfType<FollowVirtualCamera>();

    /// <summary>
    /// The value is a fraction of a full turn that wraps round, so 0.999 is as close to 0 as 0.001
    /// is.
    /// </summary>
    internal static float Heading => Camera.freeLookCamera.XAxis.Value;

    /// <summary>The camera takes drags once the start's recentring has ended.</summary>
    internal static void WaitForControl(CorralBase world)
        => Assert.True(world.Host.RunUntil(() => Camera.IsCanControl, 120), "the camera never took control");

    /// <summary>
    /// Moving, pressing and releasing each get a frame of their own, so the press is seen at the
    /// starting point and the movement only afterwards. A delta of 300 pixels in 10 steps moves 30
    /// pixels a frame.
    /// </summary>
    internal static void DragAcross(CorralBase world, Vector2 from, Vector2 delta, int steps = 10)
    {
        var input = world.Host.Input;
        input.MousePosition = from;
        world.Host.Step();
        input.HoldMouse(0);
        world.Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            // The cast matters: whole-number division would leave the pointer at the start until
            // the last step. At i = steps it lands exactly on from + delta.
            input.MousePosition = from + delta * (i / (float)steps);
            world.Host.Step();
        }
        input.ReleaseMouse(0);
        world.Host.Step();
    }

    [Fact]
    public void A_mouse_drag_over_the_world_turns_the_camera_and_brings_up_the_on_screen_controls_until_a_key_is_used()
    {
        using var world = new CorralBase();
        WaitForControl(world);
        var stick = world.World.Game.Ui.Find(CorralCharacterContent.StickName);
        Assert.False(stick.ActiveSelf, "the desktop starts with the keyboard's controls");
        float before = Heading;
        var seen = Engine.Camera.Main.Transform.Forward;

        DragAcross(world, OpenSky, new Vector2(300f, 0f));

        Assert.NotEqual(before, Heading, 3);
        // A dot product under 0.99 means the view turned by more than about 8 degrees.
        Assert.True(Vector3.Dot(seen, Engine.Camera.Main.Transform.Forward) < 0.99f, "the view did not turn");
        // The drag counts as touch input, which switches the controls to Mobile; the key press
        // below switches them back and hides the stick.
        Assert.Equal(InputSystemType.Mobile, InputSystemManager.CurrentInputSystemType);
        Assert.True(stick.ActiveSelf, "the drag did not bring up the on-screen controls");

        CorralCharacterTests.Press(world, KeyCode.W);
        Assert.Equal(InputSystemType.KeyboardMouse, InputSystemManager.CurrentInputSystemType);
        Assert.False(stick.ActiveSelf);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_never_turns_the_camera_even_when_it_slides_off()
    {
        using var world = new CorralBase();
        WaitForControl(world);
        float before = Heading;
        var start = world.World.Game.Ui.CenterOf(CorralHudContent.TaskButtonName);

        // The pointer travels far off the button, yet the drag stays the button's because it began
        // there.
        DragAcross(world, start, new Vector2(-500f, -200f));

        Assert.Equal(before, Heading, 5);
    }

    [Fact]
    public void Sensitivity_zero_from_the_settings_freezes_the_camera_and_holds_on_the_next_start()
    {
        using var world = new CorralBase();
        WaitForControl(world);
        world.World.Game.Ui.Click(CorralHudContent.SettingsButtonName);
        world.Host.StepSeconds(1f);
        var slider = world.World.Game.Ui.Find<Engine.UI.Slider>(SettingPanelTemplate.SensitivityName);
        slider.Value = 0f;
        // Moving the slider alone changes nothing yet: the multiplier stays at 1 until the panel
        // has been closed.
        Assert.Equal(1f, Camera.CameraSpeedMultiplier);
        world.World.Game.Ui.Click(SettingPanelTemplate.CancelName);
        world.Host.StepSeconds(1.5f);
        Assert.Equal(0f, Camera.CameraSpeedMultiplier);

        float before = Heading;
        DragAcross(world, OpenSky, new Vector2(300f, 0f));
        Assert.Equal(before, Heading, 5);

        world.Reboot();
        Assert.Equal(0f, Camera.CameraSpeedMultiplier);
    }

    [Fact]
    public void Releasing_R_recentres_the_camera_behind_the_character_and_holding_it_does_not()
    {
        using var world = new CorralBase();
        WaitForControl(world);
        DragAcross(world, OpenSky, new Vector2(400f, 0f));
        float turned = Heading;
        // Without a real turn to undo, the recentring check below would pass for nothing.
        Assert.True(MathF.Abs(turned) > 0.01f, "the drag did not turn the camera");

        world.Host.Input.Hold(KeyCode.R);
        world.Host.Step(5);
        // Five frames of holding leave heading and control untouched, because the reset hangs on
        // the key's release.
        Assert.Equal(turned, Heading, 4);
        Assert.True(Camera.IsCanControl);

        world.Host.Input.Release(KeyCode.R);
        // Two frames after the release the heading is already reset but control is still withheld;
        // it is back after the further 0.25 seconds.
        world.Host.Step(2);
        Assert.False(Camera.IsCanControl);
        // Behind the character, which still faces +Z: heading 0 of a turn.
        float behind = MathF.Min(Heading, 1f - Heading);
        // 0.002 of a turn is about 0.7 degrees.
        Assert.True(behind < 0.002f, $"heading {Heading} after the recentring");
        world.Host.StepSeconds(0.25f);
        Assert.True(Camera.IsCanControl);
    }

    [Fact]
    public void A_reset_during_a_gravity_switch_gives_control_back_after_200_ms_before_the_switch_ends()
    {
        using var world = new CorralBase();
        WaitForControl(world);
        world.World.Game.Ui.Click(CorralCharacterContent.GravityButtonName);
        var gravity = world.Character.CharacterGravity;
        Assert.True(gravity.IsProcessSwitching);
        Assert.False(Camera.IsCanControl);

        // Lets the switch get under way, so that the reset falls in the middle of it.
        world.Host.Step(3);
        CorralCharacterTests.Press(world, KeyCode.R);
        // The two waits bracket the 200 ms: control is still off after 0.1 seconds and back after
        // 0.25, while the gravity switch is still running.
        world.Host.StepSeconds(0.1f);
        Assert.False(Camera.IsCanControl);
        world.Host.StepSeconds(0.15f);
        Assert.True(gravity.IsProcessSwitching, "the switch ended before the test could see it");
        Assert.True(Camera.IsCanControl, "control did not come back 200 ms after the reset");

        Assert.True(world.Host.RunUntil(() => !gravity.IsProcessSwitching, 300));
        // Longer than the 200 ms pause, so control is checked once things have settled after the
        // switch.
        world.Host.StepSeconds(0.3f);
        Assert.True(Camera.IsCanControl);
        // The rig's up follows the character's new floor: the wall, facing +X.
        Assert.True(Vector3.Dot(Camera.worldUpTransform.Up, Vector3.UnitX) > 0.99f, $"rig up {Camera.worldUpTransform.Up}");
    }

    [Fact]
    public void The_view_keeps_its_way_while_the_rig_turns_onto_the_wall_and_control_waits_for_the_switch()
    {
        using var world = new CorralBase();
        WaitForControl(world);
        var seen = Engine.Camera.Main.Transform.Forward;
        world.World.Game.Ui.Click(CorralCharacterContent.GravityButtonName);
        var gravity = world.Character.CharacterGravity;
        float least = 1f;
        bool steered = false;
        Assert.True(world.Host.RunUntil(() =>
        {
            // Keeps the worst frame of the whole turn. A dot product above 0.5 means the view
            // never strayed 60 degrees or more from where it started.
            least = MathF.Min(least, Vector3.Dot(seen, Engine.Camera.Main.Transform.Forward));
            // Returns before control is sampled, so the frame in which the switch ends, when
            // control is rightly back, does not count as steering.
            if (!gravity.IsProcessSwitching) return true;
            steered |= Camera.IsCanControl;
            return false;
        }, 300));
        Assert.True(least > 0.5f, $"the view swung round while the rig turned (down to {least:F2})");
        Assert.False(steered, "drags were taken while the rig turned");
        Assert.True(Camera.IsCanControl);
    }

    /// <summary>
    /// The two values lie on either side of the dead zone's edge: 0.15 is ignored, 0.25 turns the
    /// camera.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.25f, true)]
    public void The_right_stick_turns_the_camera_only_past_its_dead_zone_and_in_proportion(float stick, bool turns)
    {
        // The gamepad is connected before the scene is entered, so the camera starts with it
        // present.
        using var world = new CorralBase(beforeScene: w => w.Game.Host.Input.ConnectGamepad());
        WaitForControl(world);
        float before = Heading;
        world.Host.Input.RightStick = new Vector2(stick, 0f);
        world.Host.Step(30);
        var axis = Camera.freeLookCamera.XAxis;
        if (!turns)
        {
            Assert.Equal(before, Heading, 5);
            Assert.Equal(0f, axis.InputAxisValue);
            return;
        }
        Assert.NotEqual(before, Heading, 3);
        // The stick's value goes in whole, with no dead zone taken off it, and is scaled by the
        // frame's length.
        Assert.Equal(stick * InputSystemManager.GamepadRotationSpeed * world.Host.FrameSeconds, axis.InputAxisValue, 3);
        Assert.Equal(InputSystemType.Gamepad, InputSystemManager.CurrentInputSystemType);
    }
}
