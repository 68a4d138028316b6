/*
 * Covers single tweens from creation to completion or kill: timing, loops, time scale, object
 * lifetime, targets, transform shortcuts and handle reuse. Most tests start a tween, step
 * TweenTestHost in 0.1 s frames and compare the value with one worked out by hand. Ease.Linear is
 * set wherever the expected value should be proportional to time; without it the default curve
 * applies. Callbacks count events, so a repeated or missing one shows up. RoutineProbe, at the
 * end, lets a routine wait on a tween.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_value_tween_follows_its_ease_and_completes_once()
    {
        using var t = new TweenTestHost();
        float value = 0f;
        int completes = 0, kills = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completes++).OnKill(() => kills++);

        t.Step(5);
        Assert.Equal(5f, value, 3);
        t.Step(5);
        Assert.Equal(10f, value, 3);
        // The tween is already over; these frames would expose a second completion or kill
        // callback.
        t.Step(3);

        Assert.Equal((1, 1), (completes, kills));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Delay_holds_the_start_value_and_start_fires_after_it()
    {
        using var t = new TweenTestHost();
        float value = 2f;
        bool started = false;
        Tween.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);

        // After 0.4 s the 0.5 s delay is still running, so the value is untouched. Six more frames
        // reach 1.0 s, which is 0.5 s into the tween and halfway from 2 to 4.
        t.Step(4);
        Assert.False(started);
        Assert.Equal(2f, value);
        t.Step(6);
        Assert.True(started);
        Assert.Equal(3f, value, 3);
    }

    /// <summary>
    /// A yoyo with an even loop count ends back at 0, while three incremental loops of 10 add up to
    /// 30. For Restart the last argument is not used, since the expected value is then fixed at 10
    /// in the body.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0f)]     // ends its last loop at the end value, then is read after one more frame
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 4, 0f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Loops_end_where_their_type_says(LoopType type, int loops, float endFromZero)
    {
        using var t = new TweenTestHost();
        float value = 0f;
        int steps = 0;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnStepComplete(() => steps++);

        // Ten frames per loop, plus one more to show that the end value holds once the tween is
        // over.
        t.Step(loops * 10 + 1);

        float expected = type == LoopType.Restart ? 10f : endFromZero;
        Assert.Equal(expected, value, 3);
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void A_yoyo_comes_back_to_its_start_halfway_through_two_loops()
    {
        using var t = new TweenTestHost();
        var so = new SceneObject("Mover");
        so.Transform.Position = new Vector3(1f, 0f, 0f);
        so.Transform.DoMove(new Vector3(5f, 0f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // The first second carries X from 1 to 5; the next five frames bring it halfway back to 3,
        // and five more return it to 1.
        t.Step(10);
        Assert.Equal(5f, so.Transform.Position.X, 3);
        t.Step(5);
        Assert.Equal(3f, so.Transform.Position.X, 3);
        t.Step(5);
        Assert.Equal(1f, so.Transform.Position.X, 3);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        using var t = new TweenTestHost();
        float scaled = 0f, unscaled = 0f;
        bool called = false;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // No time-scale argument is given, yet the call must fire while the scale is zero: delayed
        // calls run on unscaled time by default.
        Tween.DelayedCall(0.5f, () => called = true);
        Time.TimeScale = 0f;

        t.Step(6);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.6f, unscaled, 3);
        Assert.True(called);
    }

    [Fact]
    public void A_tween_linked_to_a_destroyed_object_stops_without_error_or_completion()
    {
        using var t = new TweenTestHost();
        using var log = new LogCapture();
        var owner = new SceneObject("Owner");
        var mover = new SceneObject("Mover");
        bool completed = false, killed = false;
        float value = 0f;
        var linked = Tween.To(() => value, v => value = v, 1f, 1f).SetLink(owner).OnComplete(() => completed = true).OnKill(() => killed = true);
        // This one has no SetLink; it has to stop because the transform it moves belongs to a
        // destroyed object.
        var byTarget = mover.Transform.DoMove(new Vector3(10f, 0f, 0f), 1f);

        t.Step(3);
        EngineObject.Destroy(owner);
        EngineObject.Destroy(mover);
        t.Step(10);

        Assert.False(linked.IsActive());
        Assert.False(byTarget.IsActive());
        Assert.False(completed);
        Assert.True(killed);
        Assert.Empty(log.Errors);
        // Destroy outside a frame lands at the end of the next one: four frames of progress, then nothing.
        Assert.Equal(1f - 0.6f * 0.6f, value, 3);
    }

    [Fact]
    public void Kill_by_target_with_and_without_completing()
    {
        using var t = new TweenTestHost();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        int completes = 0;
        a.Transform.DoMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completes++);
        a.Transform.DoScale(3f, 1f);
        b.Transform.DoMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completes++);
        t.Step(2);

        // Kill returns how many tweens it ended: the move and the scale on A, and the move on B.
        // Only the completing kill jumps to the end value and fires OnComplete, so the count below
        // is 1.
        Assert.Equal(2, Tween.Kill(a.Transform));
        Assert.Equal(1, Tween.Kill(b.Transform, complete: true));
        t.Step(20);

        Assert.Equal(1, completes);
        Assert.Equal(10f, b.Transform.Position.X, 3);
        Assert.True(a.Transform.Position.X < 10f);
        Assert.Equal(0, Tween.TotalActiveTweens());
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_state()
    {
        using var t = new TweenTestHost();
        float first = 0f, second = 0f;
        var old = Tween.To(() => first, v => first = v, 1f, 0.1f);
        // The 0.1 s tween is over after these frames, which frees its state for the next tween to
        // take over.
        t.Step(3);
        var fresh = Tween.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear);

        // Both calls go through the ended handle and must do nothing; otherwise the fresh tween
        // would stop short of 0.5.
        old.Kill();
        old.Pause();
        t.Step(5);

        Assert.False(old.IsActive());
        Assert.True(fresh.IsPlaying());
        Assert.Equal(0.5f, second, 3);
    }

    [Fact]
    public void A_kept_tween_holds_its_end_after_completing_until_restarted()
    {
        using var t = new TweenTestHost();
        float value = 0f;
        int updates = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false).OnUpdate(() => updates++);
        t.Step(10);
        Assert.True(tween.IsActive() && tween.IsComplete());
        // The tween lasts 0.5 s, so five of the ten frames update it; a completed tween that is
        // kept gets no further updates.
        Assert.Equal(5, updates);
        // Changing the value from outside shows that the completed tween no longer writes to it.
        value = 7f;
        t.Step(2);
        Assert.Equal(7f, value);

        // Restarting reuses the first start value, 0, so one frame of 0.5 s gives 0.2. Reading the
        // current 7 as a new start would give 5.8.
        tween.Restart();
        t.Step(1);
        Assert.Equal(0.2f, value, 3);
    }

    [Fact]
    public void Pause_and_play_hold_and_resume_progress()
    {
        using var t = new TweenTestHost();
        float value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        t.Step(3);
        tween.Pause();
        t.Step(5);
        // Five paused frames add nothing, so the value still stands at 0.3, and the two frames
        // after Play bring it to 0.5.
        Assert.Equal(0.3f, value, 3);
        tween.Play();
        t.Step(2);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Speed_based_durations_come_from_the_distance()
    {
        using var t = new TweenTestHost();
        var so = new SceneObject("Mover");
        // With SetSpeedBased the second argument is a speed, not a duration: 8 units at 4 per
        // second take 2 s, so after one second Z is 4.
        var tween = so.Transform.DoMove(new Vector3(0f, 0f, 8f), 4f).SetSpeedBased().SetEase(Ease.Linear);
        t.Step(10);
        Assert.Equal(4f, so.Transform.Position.Z, 3);
        Assert.Equal(2f, tween.Duration(), 3);
    }

    [Fact]
    public void Rotation_modes_take_the_short_way_or_full_turns()
    {
        using var t = new TweenTestHost();
        var shortWay = new SceneObject("Short");
        var spinner = new SceneObject("Spinner");
        var adder = new SceneObject("Adder");
        shortWay.Transform.DoRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        // A full turn ends at the orientation it starts from, so the short way would not move at
        // all; this mode keeps the whole 360 degrees.
        spinner.Transform.DoRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        adder.Transform.DoLocalRotate(new Vector3(0f, 0f, -90f), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear);

        t.Step(5);

        // 270 the short way is -90: halfway is -45. A full turn halfway faces backwards.
        AssertFacing(shortWay.Transform, QuaternionUtil.Euler(0f, -45f, 0f));
        AssertFacing(spinner.Transform, QuaternionUtil.Euler(0f, 180f, 0f));
        AssertFacing(adder.Transform, QuaternionUtil.Euler(0f, 0f, -45f));
    }

    [Fact]
    public void Punch_shake_jump_and_path_end_where_they_should()
    {
        using var t = new TweenTestHost();
        // A fixed seed makes random motion, such as the shake, repeat from run to run.
        GameRandom.Seed(7);
        var punch = new SceneObject("Punch");
        var shake = new SceneObject("Shake");
        var jump = new SceneObject("Jump");
        var path = new SceneObject("Path");
        punch.Transform.DoPunchScale(new Vector3(0.5f), 1f);
        shake.Transform.DoShakePosition(1f, 2f);
        jump.Transform.DoJump(new Vector3(4f, 0f, 0f), 2f, 1, 1f);
        var points = new[] { new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 1f, 0f) };
        float highest = 0f;
        bool passedMiddle = false;
        path.Transform.DoPath(points, 1f).OnUpdate(() =>
        {
            if (Vector3.Distance(path.Transform.Position, points[1]) < 0.15f) passedMiddle = true;
        });
        // Finer frames are needed to sample the motion. The three legs of the path measure at
        // least 4.2 units in all, so 0.1 s frames would move over 0.4 units on average and could
        // skip the 0.15 radius around the middle point. Sixty frames of 0.02 s make 1.2 s, enough
        // for the 1 s tweens to finish.
        t.Host.FrameSeconds = 0.02f;
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            highest = MathF.Max(highest, jump.Transform.Position.Y);
        }

        // Exact equality is intended: a punch or shake must restore the starting value without
        // leaving rounding drift.
        Assert.Equal(Vector3.One, punch.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, shake.Transform.LocalPosition);
        Assert.Equal(new Vector3(4f, 0f, 0f), jump.Transform.Position);
        // The jump height is 2. The lower bound allows for a frame that misses the exact peak, the
        // upper one for rounding.
        Assert.InRange(highest, 1.9f, 2.01f);
        Assert.True(passedMiddle);
        Assert.True(Vector3.Distance(points[2], path.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void From_plays_from_the_given_value_to_the_current_one()
    {
        using var t = new TweenTestHost();
        var so = new SceneObject("S");
        so.Transform.LocalScale = new Vector3(2f);
        so.Transform.DoScale(0f, 1f).SetEase(Ease.Linear).From();
        // Checked before any frame runs: From applies the given value at once, then the tween goes
        // from 0 to the 2 that was current, passing 1 halfway.
        Assert.Equal(Vector3.Zero, so.Transform.LocalScale);
        t.Step(5);
        Assert.Equal(1f, so.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var t = new TweenTestHost();
        var so = new SceneObject("Waiter");
        var waiter = so.AddComponent<RoutineProbe>();
        var tween = so.Transform.DoMoveX(3f, 0.5f);
        waiter.Run(tween);
        // Four frames fall short of the 0.5 s tween. The next three pass its end and leave the
        // routine time to resume.
        t.Step(4);
        Assert.False(waiter.Done);
        t.Step(3);
        Assert.True(waiter.Done);
    }

    [Fact]
    public void A_handed_back_handle_carries_the_next_call_only_once_its_own_has_ended()
    {
        using var t = new TweenTestHost();
        int first = 0, second = 0, third = 0;
        var spare = Tween.Spare();
        Assert.False(spare.IsActive());

        // A spare handle starts out inactive, so it can carry this call, and the same object comes
        // back.
        var running = Tween.DelayedCall(0.3f, () => first++, true, spare);
        Assert.Same(spare, running);
        // Still running: the next call gets a handle of its own, and killing it leaves the first alone.
        var other = Tween.DelayedCall(0.3f, () => second++, true, running);
        Assert.NotSame(running, other);
        other.Kill();
        // Enough for the 0.3 s call to fire. The killed one shares that timing, so its count
        // staying 0 shows that the kill reached it and not the first.
        t.Step(4);
        Assert.Equal(1, first);
        Assert.Equal(0, second);

        // Ended: the same handle carries the next call, and steers it.
        var again = Tween.DelayedCall(0.3f, () => third++, true, running);
        Assert.Same(running, again);
        Assert.True(again.IsActive());
        // Killing through the reused handle must stop the third call, which shows that the handle
        // now steers the new tween and not the finished one.
        again.Kill();
        t.Step(4);
        Assert.Equal(0, third);
        Assert.Equal(1, first);
    }

    /// <summary>
    /// A quaternion and its negation describe the same rotation, so the sign of the dot product is
    /// dropped. The 0.9999 limit accepts a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertFacing(Transform t, Quaternion expected)
        => Assert.True(MathF.Abs(Quaternion.Dot(t.Rotation, expected)) > 0.9999f, $"rotation {t.EulerAngles}");
}

/// <summary>
/// Gives a test a component whose routine waits on a tween. Done turns true only when the routine
/// resumes after the wait, so it shows that the resumption happened and not just that the tween
/// ended.
/// </summary>
internal sealed class RoutineProbe : SceneComponent
{
    public bool Done;

    public void Run(Tween tween) => StartRoutine(Wait(tween));

    private System.Collections.IEnumerator Wait(Tween tween)
    {
        yield return tween.WaitForCompletion();
        Done = true;
    }
}
