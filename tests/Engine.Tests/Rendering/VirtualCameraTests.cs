/*
 * Tests how a CameraBrain on the main camera picks a virtual camera, blends to it and takes over
 * its position, and how follow rigs place themselves. The constructor sets up the brain for each
 * test; the virtual cameras are added by the tests, and the brain finds them without being handed
 * them. Nothing is evaluated until the host steps, so each change is followed by a step before its
 * effect is read.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class VirtualCameraTests : EngineTest
{
    private readonly CameraBrain _brain;

    public VirtualCameraTests()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        _brain = cam.AddComponent<CameraBrain>();
        // A linear one-second blend makes the position at any moment easy to predict from the time
        // passed.
        _brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
    }

    private static VirtualCamera Fixed(string name, Vector3 position, int priority)
    {
        var v = new SceneObject(name).AddComponent<VirtualCamera>();
        v.Transform.Position = position;
        v.Priority = priority;
        return v;
    }

    [Fact]
    public void The_highest_priority_is_live_and_a_tie_goes_to_the_newest()
    {
        var low = Fixed("Low", new Vector3(0f, 0f, 0f), 5);
        var high = Fixed("High", new Vector3(10f, 0f, 0f), 20);
        Host.Step();
        Assert.Same(high, _brain.ActiveVirtualCamera);
        // Exact after one step: the first camera to go live is taken at once, with nothing to
        // blend from.
        Assert.Equal(new Vector3(10f, 0f, 0f), _brain.Transform.Position);

        var tie = Fixed("Tie", new Vector3(20f, 0f, 0f), 20);
        Host.Step();
        Assert.Same(tie, _brain.ActiveVirtualCamera);
        Assert.False(low.IsLive);
    }

    [Fact]
    public void A_change_of_live_camera_blends_over_the_blend_time_then_lands_exactly()
    {
        var a = Fixed("A", new Vector3(0f, 0f, 0f), 10);
        // A must already be live before B exists, otherwise B would be taken directly and there
        // would be no blend to observe.
        Host.Step();
        var b = Fixed("B", new Vector3(12f, 0f, 0f), 30);
        var activated = new List<string>();
        // Subscribed after A went live, so the list holds only the switch to B.
        _brain.CameraActivated += (now, before) => activated.Add($"{now.Name}<-{before.Name}");

        Host.StepSeconds(0.5f);
        Assert.True(_brain.IsBlending);
        float x = _brain.Transform.Position.X;
        // Half of a linear blend from 0 to 12 is 6; the range allows for frame steps.
        Assert.InRange(x, 4f, 8f);

        // Brings the total to 1.1 s, just over the blend time.
        Host.StepSeconds(0.6f);
        Assert.False(_brain.IsBlending);
        Assert.Equal(12f, _brain.Transform.Position.X, 4);
        Assert.Equal(new[] { "B<-A" }, activated);

        b.Enabled = false;
        Host.Step();
        Assert.Same(a, _brain.ActiveVirtualCamera);
        Assert.True(_brain.IsBlending, "losing the live camera blends back as well");
    }

    [Fact]
    public void A_follow_rig_snaps_on_its_first_frame_then_damps_towards_the_target()
    {
        var target = new SceneObject("Target");
        var v = new SceneObject("Rig").AddComponent<VirtualCamera>();
        v.Follow = target.Transform;
        // In world space the offset is not turned with the target, so with the target at the
        // origin the rig belongs at exactly (0, 2, -5).
        v.Body = new TransposerBody { FollowOffset = new Vector3(0f, 2f, -5f), BindingMode = TransposerBindingMode.WorldSpace, Damping = new Vector3(1f) };
        Host.Step();
        Assert.Equal(new Vector3(0f, 2f, -5f), v.State.Position);

        target.Transform.Position = new Vector3(10f, 0f, 0f);
        Host.Step();
        // After one frame the rig must have left 0 but not reached 10, which rules out both
        // standing still and snapping.
        Assert.InRange(v.State.Position.X, 0.01f, 9.9f);
        Host.StepSeconds(3f);
        Assert.Equal(10f, v.State.Position.X, 1);
    }

    [Fact]
    public void Free_look_recentres_behind_the_target_and_follows_a_tilted_world_up()
    {
        var target = new SceneObject("Target");
        target.Transform.Rotation = QuaternionUtil.Euler(0f, 90f, 0f);
        var look = new SceneObject("FreeLook").AddComponent<FreeLookCamera>();
        look.Follow = target.Transform;
        look.XAxis.InputAxisName = "";
        look.YAxis.InputAxisName = "";
        // With no recentring time, the turn to the target's heading is finished within the single
        // step below.
        look.RecenterToTargetHeading.RecenteringTime = 0f;
        look.RecenterToTargetHeading.RecenterNow();
        Host.Step();
        Assert.Equal(90f, look.HeadingDegrees, 2);
        Assert.True(look.State.Position.X < -1f, $"behind a target facing +X means at negative X, got {look.State.Position}");

        var up = new SceneObject("Up");
        // A half turn about Z points this object's up axis along -Y.
        up.Transform.Rotation = QuaternionUtil.Euler(0f, 0f, 180f);
        look.WorldUpOverride = up.Transform;
        Host.Step();
        Assert.True(look.State.Position.Y < 0f, $"with world up flipped the rig hangs below the target, got {look.State.Position}");
    }
}
