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
        input.MousePosition = new Vector2(900f, 200f);
        game.Host.Step();
        input.HoldMouse(0);
        game.Host.Step();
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

        game.Host.Input.Scroll(1f);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(start, Follow.CameraDistance);

        game.Host.Input.Hold(KeyCode.LeftControl);
        game.Host.Input.Scroll(2f);
        game.Host.StepSeconds(0.3f);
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
        Assert.NotEqual(yaw, Controller.TargetYaw);

        if (byFocus)
            game.Host.SetFocus(false);
        else
            PauseManager.Instance.Pause(false);
        game.Host.Step();
        Assert.True(PauseManager.Instance.IsPaused);
        yaw = Controller.TargetYaw;
        var rotation = Controller.CameraFollowRoot.Rotation;
        Drag(game, 20f, 5);
        Assert.Equal(yaw, Controller.TargetYaw);
        Assert.Equal(rotation, Controller.CameraFollowRoot.Rotation);

        if (byFocus)
            game.Host.SetFocus(true);
        else
            PauseManager.Instance.Resume();
        game.Host.Step();
        Assert.False(PauseManager.Instance.IsPaused);
        Drag(game, 20f, 5);
        Assert.NotEqual(yaw, Controller.TargetYaw);
    }

    // The preview turns the model; the window's backdrop and the HUD button take the pointer as well.
    [Theory]
    [InlineData("PreviewArea")]
    [InlineData("CharacterSelectWindow")]
    [InlineData("CharacterSelectButton")]
    public void A_drag_that_begins_on_a_window_or_a_button_leaves_the_camera_where_it_was(string element)
    {
        using var game = MenuBoot.StartEpisodeOne();
        if (element != "CharacterSelectButton")
        {
            game.Ui.Click("CharacterSelectButton");
            game.Host.Step();
            Assert.True(game.Ui.IsReachable(element), element + " is not on screen");
        }
        float yaw = Controller.TargetYaw;
        var rotation = Controller.CameraFollowRoot.Rotation;

        // Far enough to leave the element: the drag stays the UI's wherever the pointer goes.
        game.Ui.Drag(element, new Vector2(400f, 60f), steps: 20);
        Assert.Equal(yaw, Controller.TargetYaw);
        Assert.Equal(rotation, Controller.CameraFollowRoot.Rotation);
    }

    // Static level geometry within a small radius of the point, if any.
    private static Collider LevelColliderAt(Vector3 point, Collider[] buffer)
    {
        int n = Physics.OverlapSphereNonAlloc(point, 0.05f, buffer, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < n; i++)
            if (buffer[i].AttachedRigidbody == null && buffer[i] is not CharacterController)
                return buffer[i];
        return null;
    }

    // The first static level collider on the straight line between two points, if any.
    private static Collider LevelColliderBetween(Vector3 from, Vector3 to, RaycastHit[] buffer)
    {
        var way = to - from;
        float length = way.Length();
        if (length < 1e-4f) return null;
        int n = Physics.RaycastNonAlloc(from, way / length, buffer, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < n; i++)
            if (buffer[i].Collider.AttachedRigidbody == null && buffer[i].Collider is not CharacterController)
                return buffer[i].Collider;
        return null;
    }

    [Fact]
    public void Walking_round_the_level_with_the_camera_swung_low_and_high_it_never_ends_inside_the_level()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var input = game.Host.Input;
        var actor = ServiceLocator.Get<GameFactory>().Player.GetComponent<Engine.Characters.CharacterActor>();
        var buffer = new Collider[16];
        var hits = new RaycastHit[16];
        int frames = 0, pulledIn = 0;
        float minPitch = 999f, maxPitch = -999f;
        void Sample(string where)
        {
            game.Host.Step();
            frames++;
            var at = Camera.Main.Transform.Position;
            var inside = LevelColliderAt(at, buffer);
            Assert.True(inside == null, $"the camera ended inside {(inside == null ? "" : inside.SceneObject.Name)} at {at} ({where}, frame {frames})");
            var target = Controller.CameraFollowRoot.Position;
            var between = LevelColliderBetween(target, at, hits);
            Assert.True(between == null, $"{(between == null ? "" : between.SceneObject.Name)} stands between the player and the camera at {at} ({where}, frame {frames})");
            minPitch = MathF.Min(minPitch, Controller.TargetPitch);
            maxPitch = MathF.Max(maxPitch, Controller.TargetPitch);
            if (Follow.CollisionReach < Follow.CameraDistance) pulledIn++;
        }

        // Against the walls and the steps of the inner ring, the crates further out and up on the corner towers,
        // each reached as a respawn reaches it: in one jump.
        var stops = new List<Vector3>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI * 0.25f;
            stops.Add(new Vector3(MathF.Sin(a) * 13.2f, 0.5f, MathF.Cos(a) * 13.2f));
            stops.Add(new Vector3(MathF.Sin(a + 0.2f) * 22.8f, 0.5f, MathF.Cos(a + 0.2f) * 22.8f));
        }
        foreach (var x in new[] { -25f, 25f })
            foreach (var z in new[] { -25f, 25f })
                stops.Add(new Vector3(x, 6f, z));

        input.MousePosition = new Vector2(640f, 360f);
        input.Hold(KeyCode.W);
        foreach (var stop in stops)
        {
            actor.Teleport(stop);
            Sample("after the jump to " + stop);
            input.HoldMouse(0);
            // A full turn with the camera swung down to the player's feet and back up.
            for (int f = 0; f < 60; f++)
            {
                input.MousePosition += new Vector2(12f, f < 20 || f >= 50 ? 25f : -25f);
                Sample("turning at " + stop);
            }
            input.ReleaseMouse(0);
            input.MousePosition = new Vector2(640f, 360f);
            Sample("letting go at " + stop);
        }
        input.Release(KeyCode.W);
        Assert.True(pulledIn > frames / 20, $"the walk never brought the level between the player and the camera ({pulledIn} of {frames} frames, pitch {minPitch}..{maxPitch})");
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
        Assert.Equal(yaw, Controller.TargetYaw);

        input.Tap(KeyCode.Tab);
        game.Host.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.False(Cursor.Visible);
        input.MousePosition += new Vector2(30f, 0f);
        game.Host.Step(2);
        Assert.NotEqual(yaw, Controller.TargetYaw);

        input.Tap(KeyCode.Tab);
        game.Host.Step();
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
    }
}
