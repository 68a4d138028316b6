/*
 * Tests the path from raw input to camera distance: the gesture service turns Ctrl with the wheel,
 * or two moving fingers, into twist gestures, and the zoom component eases the follow camera to a
 * new distance. MakeRig joins a service from the game's library to a bare camera and records each
 * gesture heard. Tests feed input, step frames, then check both the recorded gestures and the
 * distance, which shows whether a failure lies in detection or in zooming.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.Services;

namespace Game.Tests.Gameplay.Player.Gestures;

public sealed class GestureZoomTests
{
    private sealed class Rig
    {
        public GestureService Service;
        public ThirdPersonFollowBody Body;
        public CameraZoomOutComponent Zoom;
        /// <summary>
        /// Filled by the rig's own subscription to the service, independent of the zoom component,
        /// so gestures are still recorded when the camera ignores them.
        /// </summary>
        public List<Gesture> Heard = new();
    }

    private sealed class RejectAll : IGestureFilter
    {
        public bool IsValidGesture(Gesture gesture) => false;
    }

    /// <summary>
    /// Publishes and registers the service before the zoom component exists, then assigns the
    /// component's setup and camera before the first frame is stepped. The default distance of 6 is
    /// the base for the numbers in the tests.
    /// </summary>
    private static Rig MakeRig(ServicesGame game, float startDistance = 6f)
    {
        var rig = new Rig
        {
            Service = (GestureService)game.Library.GetGestureServiceDescription(ServiceIdentifierMap.GestureServiceIdentifier).GetService,
        };
        ServiceLocator.SetService<IGestureService>(rig.Service);
        ServiceLocator.Get<IUpdateService>().RegisterObject(rig.Service);
        rig.Service.OnTwistGestureDetected += rig.Heard.Add;

        var target = new SceneObject("Player");
        var cameraObject = new SceneObject("FollowCamera");
        var virtualCamera = cameraObject.AddComponent<VirtualCamera>();
        rig.Body = new ThirdPersonFollowBody { CameraDistance = startDistance };
        virtualCamera.Body = rig.Body;
        virtualCamera.Follow = target.Transform;
        rig.Zoom = cameraObject.AddComponent<CameraZoomOutComponent>();
        rig.Zoom.cameraZoomSetup = Resources.Load<CameraZoomSetup>(CameraZoomAssets.SetupPath);
        rig.Zoom.virtualCamera = virtualCamera;
        game.Host.Step();
        return rig;
    }

    /// <summary>
    /// Scrolls and steps a single frame, so each call yields at most one gesture.
    /// </summary>
    private static void Wheel(ServicesGame game, float notches)
    {
        game.Host.Input.Scroll(notches);
        game.Host.Step();
    }

    [Fact]
    public void Ctrl_and_the_wheel_zoom_the_camera_and_it_lands_on_the_target_in_a_fifth_of_a_second()
    {
        using var game = new ServicesGame();
        var rig = MakeRig(game);
        game.Host.Input.MousePosition = new Vector2(300f, 200f);
        game.Host.Input.Hold(KeyCode.LeftControl);

        Wheel(game, 1f);
        Assert.Equal(GestureType.TwistOut, Assert.Single(rig.Heard).Type);
        Assert.Equal(new Vector2(300f, 200f), rig.Heard[0].FirstTouch);
        // One notch moves the target by one unit, 6 to 5, at once; the camera itself is still on
        // its way after this first frame.
        Assert.Equal(5f, rig.Zoom.CurrentZoom);
        Assert.True(rig.Body.CameraDistance < 6f && rig.Body.CameraDistance > 5f);

        game.Host.StepSeconds(0.2f);
        Assert.Equal(5f, rig.Body.CameraDistance, 4);
        Assert.False(rig.Zoom.IsZooming);

        // Scrolling back two notches counts from the reached distance: 5 + 2 = 7.
        Wheel(game, -2f);
        game.Host.StepSeconds(0.25f);
        Assert.Equal(GestureType.TwistIn, rig.Heard[^1].Type);
        Assert.Equal(7f, rig.Body.CameraDistance, 4);
    }

    [Fact]
    public void The_wheel_alone_or_a_tiny_wheel_step_does_not_zoom()
    {
        using var game = new ServicesGame();
        var rig = MakeRig(game);

        Wheel(game, 3f);
        // With Ctrl held, only the small size of the step can keep the next two turns from
        // counting, in either direction.
        game.Host.Input.Hold(KeyCode.RightControl);
        Wheel(game, 0.1f);
        Wheel(game, -0.1f);
        game.Host.Step(20);

        Assert.Empty(rig.Heard);
        Assert.Equal(6f, rig.Body.CameraDistance);
    }

    [Fact]
    public void The_zoom_stays_within_its_limits_and_pinching_at_a_limit_changes_nothing()
    {
        using var game = new ServicesGame();
        var rig = MakeRig(game);
        game.Host.Input.Hold(KeyCode.LeftControl);

        // Eight notches from 6 would lead to -2, so the result of 2 is the lower limit.
        for (int i = 0; i < 8; i++)
            Wheel(game, 1f);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(2f, rig.Body.CameraDistance, 4);

        // Already at the limit, a further notch must not even start a zoom.
        Wheel(game, 1f);
        Assert.False(rig.Zoom.IsZooming);

        // Twelve notches out from 2 would lead to 14; the upper limit holds it at 10.
        for (int i = 0; i < 12; i++)
            Wheel(game, -1f);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(10f, rig.Body.CameraDistance, 4);
    }

    [Fact]
    public void Spreading_two_fingers_brings_the_camera_closer_and_closing_them_sends_it_away()
    {
        using var game = new ServicesGame();
        var rig = MakeRig(game);
        var input = game.Host.Input;
        input.TouchDown(0, new Vector2(400f, 300f));
        input.TouchDown(1, new Vector2(500f, 300f));
        game.Host.Step(2);
        Assert.Empty(rig.Heard);

        // The gap grows from 100 to 103, too little to count as a gesture.
        input.TouchMove(1, new Vector2(503f, 300f));
        game.Host.Step();
        Assert.Empty(rig.Heard);

        // The gap becomes 513 - 390 = 123. The delta of 20 is measured from the previous frame's
        // 103, not from the initial 100, and the gesture position is the midpoint, (390 + 513) / 2
        // = 451.5.
        input.TouchMove(1, new Vector2(513f, 300f));
        input.TouchMove(0, new Vector2(390f, 300f));
        game.Host.Step();
        var spread = Assert.Single(rig.Heard);
        Assert.Equal(GestureType.TwistOut, spread.Type);
        Assert.Equal(new Vector2(451.5f, 300f), spread.GesturePosition);
        Assert.Equal(Vector2.Zero, spread.Direction);
        Assert.Equal(20f, spread.Delta, 4);
        game.Host.StepSeconds(0.25f);
        // The spread is large enough to take the camera from 6 all the way to its near limit.
        Assert.Equal(2f, rig.Body.CameraDistance, 4);

        // The gap shrinks from 123 to 80, which reverses the gesture and sends the camera to its
        // far limit.
        input.TouchMove(1, new Vector2(470f, 300f));
        game.Host.Step();
        Assert.Equal(GestureType.TwistIn, rig.Heard[^1].Type);
        game.Host.StepSeconds(0.25f);
        Assert.Equal(10f, rig.Body.CameraDistance, 4);
    }

    /// <summary>
    /// The threshold is exclusive: a gap growing from 100 to 115 is ignored, while 115.5 fires.
    /// </summary>
    [Theory]
    [InlineData(15f, false)]
    [InlineData(15.5f, true)]
    public void Only_a_change_above_the_threshold_within_one_frame_counts(float change, bool fires)
    {
        using var game = new ServicesGame();
        var rig = MakeRig(game);
        game.Host.Input.TouchDown(0, new Vector2(100f, 100f));
        game.Host.Input.TouchDown(1, new Vector2(200f, 100f));
        game.Host.Step();

        game.Host.Input.TouchMove(1, new Vector2(200f + change, 100f));
        game.Host.Step();

        Assert.Equal(fires ? 1 : 0, rig.Heard.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Other_finger_counts_make_no_gesture(int fingers)
    {
        using var game = new ServicesGame();
        var rig = MakeRig(game);
        for (int f = 0; f < fingers; f++)
            game.Host.Input.TouchDown(f, new Vector2(100f + 100f * f, 100f));
        game.Host.Step();

        // With three fingers each neighbouring gap grows by 100, far above the threshold, so only
        // the finger count can explain the silence.
        for (int f = 0; f < fingers; f++)
            game.Host.Input.TouchMove(f, new Vector2(100f + 200f * f, 100f));
        game.Host.Step();

        Assert.Empty(rig.Heard);
    }

    [Fact]
    public void A_rejecting_filter_drops_the_gesture_until_it_is_unregistered()
    {
        using var game = new ServicesGame();
        var rig = MakeRig(game);
        var filter = new RejectAll();
        rig.Service.RegisterFilter(filter);
        // Registered twice on purpose: the single UnRegisterFilter below must be enough to let
        // gestures through again.
        rig.Service.RegisterFilter(filter);
        game.Host.Input.Hold(KeyCode.LeftControl);

        Wheel(game, 1f);
        Assert.Empty(rig.Heard);

        rig.Service.UnRegisterFilter(filter);
        Wheel(game, 1f);
        Assert.Single(rig.Heard);
    }

    [Fact]
    public void A_destroyed_zoom_component_stops_listening()
    {
        using var game = new ServicesGame();
        var rig = MakeRig(game);
        EngineObject.Destroy(rig.Zoom);
        // Stepping a frame lets the destruction take effect before the wheel is turned.
        game.Host.Step();
        game.Host.Input.Hold(KeyCode.LeftControl);

        Wheel(game, 1f);
        game.Host.StepSeconds(0.3f);

        // The service still raises the gesture and the rig hears it, so the unchanged distance is
        // due to the component no longer reacting.
        Assert.Single(rig.Heard);
        Assert.Equal(6f, rig.Body.CameraDistance);
    }

    [Fact]
    public void The_text_form_has_no_blank_before_the_delta()
    {
        var gesture = new Gesture(GestureType.TwistIn, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, -2f);

        // Formats the expected number with the current culture, as a fixed text could differ in
        // its minus sign. Only the comma before the delta lacks the blank that follows the type
        // name.
        Assert.EndsWith("," + (-2f).ToString(), gesture.ToString());
        Assert.StartsWith("TwistIn, ", gesture.ToString());
    }
}
