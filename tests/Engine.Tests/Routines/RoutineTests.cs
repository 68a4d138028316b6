/*
 * Tests when routines resume, what they can wait for and when they end, using the host's manual
 * clock. The iterators at the bottom and in Steps are the routines; they write to the shared log
 * or call back into locals of the test, which then checks them after a known number of frames.
 * StartRoutine runs a routine at once up to its first yield, so some effects appear before any
 * step.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// An empty component, needed because routines are started on a component and end with its
    /// object.
    /// </summary>
    private sealed class Host_ : SceneComponent
    {
    }

    private readonly List<string> _log = new();

    private Host_ Owner() => new SceneObject("owner").AddComponent<Host_>();

    private IEnumerator Steps()
    {
        _log.Add($"start@{Time.FrameCount}");
        yield return null;
        _log.Add($"next@{Time.FrameCount}");
        yield return new WaitForSeconds(1f);
        _log.Add($"after1s@{Time.GameTime:F2}");
        // Yielding an enumerator runs it to its end before this routine goes on. Its first line is
        // logged in the same frame as the one above.
        yield return Nested();
        _log.Add("end");
    }

    private IEnumerator Nested()
    {
        _log.Add("nested");
        yield return new WaitForSecondsRealtime(0.5f);
        _log.Add("nested-done");
    }

    [Fact]
    public void Waits_resume_at_their_time_against_the_manual_clock()
    {
        Host.FrameSeconds = 0.1f;
        Host.Step(); // frame 1
        Owner().StartRoutine(Steps());
        Assert.Equal(new[] { "start@1" }, _log);
        Host.Step(); // frame 2
        Assert.Equal("next@2", _log[1]);
        // The one-second wait began at 0.2 s and is due at 1.2 s. Nine frames reach only 1.1 s, so
        // nothing is added until the next step.
        Host.Step(9);
        Assert.Equal(2, _log.Count);
        Host.Step();
        Assert.Equal("after1s@1.20", _log[2]);
        Assert.Equal("nested", _log[3]);
        // Five frames of 0.1 s cover the nested 0.5 s wait, and the outer routine finishes in the
        // same frame as the inner one.
        Host.Step(5);
        Assert.Equal(new[] { "nested-done", "end" }, _log.Skip(4));
    }

    [Fact]
    public void Realtime_waits_run_at_time_scale_zero_and_scaled_waits_do_not()
    {
        var owner = Owner();
        bool scaled = false, real = false;
        owner.StartRoutine(Wait(new WaitForSeconds(0.1f), () => scaled = true));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.1f), () => real = true));
        // Set after both routines have begun waiting, so it is running waits that are tested.
        // Scaled time now stands still while real time goes on.
        Time.TimeScale = 0f;
        Host.Step(30);
        Assert.True(real);
        Assert.False(scaled);
        Time.TimeScale = 1f;
        Host.Step(10);
        Assert.True(scaled);
    }

    [Fact]
    public void Until_fixed_step_and_end_of_frame_waits()
    {
        var owner = Owner();
        int value = 0;
        bool until = false, fixedStep = false, endOfFrame = false;
        owner.StartRoutine(Wait(new WaitUntil(() => value == 3), () => until = true));
        // Stores whether the resume happened inside a fixed step, so resuming at any other point
        // of the frame leaves the flag false.
        owner.StartRoutine(Wait(new WaitForFixedUpdate(), () => fixedStep = Time.InFixedTimeStep));
        owner.StartRoutine(Wait(new WaitForEndOfFrame(), () => endOfFrame = true));
        // Changed only after the wait has begun, so the routine must check the condition again to
        // notice it.
        value = 3;
        Host.FrameSeconds = 0.02f;
        Host.Step();
        Assert.True(until);
        Assert.True(fixedStep);
        Assert.True(endOfFrame);
    }

    [Fact]
    public void Routines_die_with_their_object_and_on_deactivation()
    {
        var owner = Owner();
        int ticks = 0;
        owner.StartRoutine(Forever(() => ticks++));
        Host.Step(3);
        // One tick from StartRoutine itself and one from each of the three frames.
        Assert.Equal(4, ticks);
        owner.SceneObject.SetActive(false);
        Host.Step(3);
        Assert.Equal(4, ticks);

        var other = Owner();
        other.StartRoutine(Forever(() => ticks++));
        EngineObject.Destroy(other.SceneObject);
        Host.Step(3);
        // The count goes from 4 to 6: one tick on starting, and one in the frame in which the
        // object is destroyed.
        Assert.Equal(6, ticks); // destroy is deferred, so the routine still ran in that frame
        Assert.Equal(0, Host.World.RoutineCount);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_a_throwing_one_is_logged()
    {
        var owner = Owner();
        var inner = owner.StartRoutine(Wait(new WaitForSeconds(0.2f), () => _log.Add("inner")));
        // Waits on the handle of the routine above, so "outer" can only be logged after "inner".
        owner.StartRoutine(WaitFor(inner));
        owner.StartRoutine(Throws());
        Host.StepSeconds(0.3f);
        Assert.Equal(new[] { "inner", "outer" }, _log);
        Assert.Contains(Logs.Errors, e => e.Contains("routine failure"));
    }

    private IEnumerator WaitFor(Routine r)
    {
        yield return r;
        _log.Add("outer");
    }

    private static IEnumerator Throws()
    {
        // Puts the exception in a later frame, so it is raised while the host steps and not inside
        // the call to StartRoutine.
        yield return null;
        throw new InvalidOperationException("routine failure");
    }

    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Ticks before yielding, so the first tick already happens when the routine is started.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
