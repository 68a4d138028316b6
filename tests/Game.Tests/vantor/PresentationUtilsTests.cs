/*
 * Checks the presentation helpers of Utils, a canvas fade and two lookups that fall back to zero,
 * on a bare headless host without the game's start-up. The constructor of each test creates the
 * host in a temporary folder and a log capture, and Dispose releases both. The fade runs as a
 * routine on a scene component, so it advances only when the host is stepped.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Vantor;

namespace Game.Tests.Vantor;

public sealed class PresentationUtilsTests : IDisposable
{
    private readonly HeadlessHost _host = new(Directory.CreateTempSubdirectory("present").FullName);
    private readonly LogCapture _logs = new();

    private sealed class RoutineOwner : SceneComponent
    {
    }

    [Fact]
    public void Fade_moves_opacity_in_unscaled_time_then_hides_the_object_and_calls_back()
    {
        var obj = new SceneObject("Panel");
        obj.AddComponent<RectTransform>();
        var group = obj.AddComponent<CanvasGroup>();
        var owner = new SceneObject("Owner").AddComponent<RoutineOwner>();
        bool called = false;
        // With scaled time stopped, the fade can only progress if it counts unscaled time.
        Time.TimeScale = 0f;
        owner.StartRoutine(Utils.FadeAction(group, 0f, 0.5f, () => called = true, toggle_object: true));
        _host.StepSeconds(0.25f);
        // Half of the 0.5 s has run, so opacity should be near 0.5. The band allows for
        // whole-frame steps.
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        _host.StepSeconds(0.4f);
        Assert.Equal(0f, group.Alpha);
        Assert.True(called);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void Aspect_delta_without_a_camera_is_zero_and_a_missing_clip_is_an_error()
    {
        Assert.Equal(0f, Utils.GetAspectDelta(1f, 2f));
        var animator = new SceneObject("Hero").AddComponent<Animator>();
        Assert.Equal(0f, Utils.GetClipLength(animator, "Run"));
        Assert.Contains(_logs.Errors, e => e.Contains("'Run'") && e.Contains("'Hero'"));
    }

    public void Dispose()
    {
        _logs.Dispose();
        _host.Dispose();
    }
}
