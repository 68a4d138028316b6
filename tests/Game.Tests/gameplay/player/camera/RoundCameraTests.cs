/*
 * Drives the follow camera of a running round through simulated input and reads back its distance,
 * yaw and rotation. Zoom is read from the virtual camera's follow body, and look from the
 * controller's TargetYaw. Drag supplies the mouse movement for the pause test, while the Tab test
 * moves the mouse without a button to tell a visible pointer from a locked one. Input is set
 * between frames, so each change needs a Host step before its effect can be checked.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.Player.Cameras;

/// <summary>The follow camera of a real first-episode round, driven by the keys, wheel and mouse a player uses.</summary>
public sealed class RoundCameraTests
{
    private static FollowCameraController Controller => ServiceLocator.Get<GameFactory>().CameraController;

    private static ThirdPersonFollowBody Follow => Controller.SceneObject.GetComponent<VirtualCamera>().GetBody<ThirdPersonFollowBody>();

    // Drags the mouse with the left button held, so that look runs whether or not the pointer is hidden.
    private static void Drag(MenuBoot game, float pixelsPerFrame, int frames)
    {
        var input = game.Host.Input;
        // The pointer is placed and a frame passes before the button goes down, so the jump to the
        // starting position is not part of the drag.
        input.MousePosition = new Vector2(900f, 200f);
        game.Host.Step();
        input.HoldMouse(0);
        game.Host.Step();
        // The movement is spread over frames: 20 pixels in each of 5 frames drags 100 pixels to
        // the right.
        for (int i = 0; i < frames; i++)
        {
            input.MousePosition += new Vector2(pixelsPerFrame, 0f);
            game.Host.Step();
        }
        input.ReleaseMouse(0);
        game.Host.Step();
    }

    [Fact]
    public void Control_and_the_wheel_zoom_the_round_camera_in_and_out()
    {
        using var game = MenuBoot.StartEpisodeOne();
        float start = Follow.CameraDistance;
        game.Host.Input.MousePosition = new Vector2(640f, 360f);

        // Scrolling without Control must leave the distance exactly as it was.
        game.Host.Input.Scroll(1f);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(start, Follow.CameraDistance);

        game.Host.Input.Hold(KeyCode.LeftControl);
        game.Host.Input.Scroll(2f);
        game.Host.StepSeconds(0.3f);
        // Each unit of scroll changes the distance by one: +2 with Control held brings the camera
        // to start - 2, and the following -4 takes it to start + 2.
        Assert.Equal(start - 2f, Follow.CameraDistance, 3);

        game.Host.Input.Scroll(-4f);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(start + 2f, Follow.CameraDistance, 3);
        Assert.False(game.Log.Contains("[CameraZoom]"));
    }

    // The window losing focus, or game code pausing by hand: either reason pauses the framework.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_framework_pause_stops_mouse_look_until_the_game_resumes(bool byFocus)
    {
        using var game = MenuBoot.StartEpisodeOne();
        float yaw = Controller.TargetYaw;
        Drag(game, 20f, 5);
        // Shows that a drag does turn the camera while the game runs; without that, the unchanged
        // yaw during the pause would prove nothing.
        Assert.NotEqual(yaw, Controller.TargetYaw);

        if (byFocus)
            game.Host.SetFocus(false);
        else
            PauseManager.Instance.Pause(false);
        game.Host.Step();
        Assert.True(PauseManager.Instance.IsPaused);
        // Read again because the first drag has already turned the camera. This value is the
        // reference both for the paused drag and for the one after resuming.
        yaw = Controller.TargetYaw;
        var rotation = Controller.CameraFollowRoot.Rotation;
        Drag(game, 20f, 5);
        Assert.Equal(yaw, Controller.TargetYaw);
        Assert.Equal(rotation, Controller.CameraFollowRoot.Rotation);

        // The pause is lifted by the same route that caused it, focus for focus and Resume for
        // Pause.
        if (byFocus)
            game.Host.SetFocus(true);
        else
            PauseManager.Instance.Resume();
        game.Host.Step();
        Assert.False(PauseManager.Instance.IsPaused);
        Drag(game, 20f, 5);
        Assert.NotEqual(yaw, Controller.TargetYaw);
    }

    [Fact]
    public void Tab_hides_the_pointer_so_the_mouse_looks_without_a_button_and_Tab_brings_it_back()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var input = game.Host.Input;
        input.MousePosition = new Vector2(900f, 200f);
        game.Host.Step();
        float yaw = Controller.TargetYaw;
        input.MousePosition += new Vector2(30f, 0f);
        game.Host.Step(2);
        // With the pointer visible and no button held, 30 pixels of movement do not turn the
        // camera.
        Assert.Equal(yaw, Controller.TargetYaw);

        input.Tap(KeyCode.Tab);
        game.Host.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.False(Cursor.Visible);
        input.MousePosition += new Vector2(30f, 0f);
        game.Host.Step(2);
        // The same 30 pixels now turn the camera, so the locked pointer is what makes the
        // difference.
        Assert.NotEqual(yaw, Controller.TargetYaw);

        input.Tap(KeyCode.Tab);
        game.Host.Step();
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
    }
}
