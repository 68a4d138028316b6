/*
 * Checks that awaitable frame waits resume on the right frame and on the main thread, and that
 * they end cleanly when cancelled or faulted. Async local functions or continuations record what
 * happened while the test steps the host; waits move forward only as frames run. Work sent to the
 * thread pool also needs real time, so that test lets the clock run between frames.
 */
namespace Engine.Tests.Tasks;

public sealed class FrameTaskTests : EngineTest
{
    private sealed class Owner : SceneComponent
    {
    }

    [Fact]
    public void Next_frame_and_delays_resume_on_the_main_thread_at_their_frame()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var log = new List<string>();
        async Task Flow()
        {
            log.Add($"begin@{Time.FrameCount}");
            await FrameTask.NextFrame();
            log.Add($"next@{Time.FrameCount}");
            await FrameTask.Delay(0.5f);
            log.Add($"delay@{Time.FrameCount}");
            // A failed assertion here does not reach the test directly; it faults the task, which
            // the final IsCompletedSuccessfully check reveals.
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        }

        // With 0.1 s frames, the flow starts after frame 1 and resumes at frame 2. A 0.5 s delay
        // from there takes five frames, so four more steps reach frame 6 with nothing new logged,
        // and the fifth logs "delay@7".
        Host.FrameSeconds = 0.1f;
        Host.Step();
        var task = Flow();
        Host.Step();
        Assert.Equal("next@2", log[1]);
        Host.Step(4);
        Assert.Equal(2, log.Count);
        Host.Step();
        Assert.Equal("delay@7", log[2]);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Unscaled_delay_runs_while_paused_and_wait_until_sees_its_condition()
    {
        bool unscaled = false, scaled = false, until = false;
        int counter = 0;
        // ExecuteSynchronously runs the continuation on the thread that completes the wait, so the
        // flag is set by the time Step returns.
        FrameTask.Delay(0.2f, ignoreTimeScale: true).ContinueWith(_ => unscaled = true, TaskContinuationOptions.ExecuteSynchronously);
        FrameTask.Delay(0.2f).ContinueWith(_ => scaled = true, TaskContinuationOptions.ExecuteSynchronously);
        FrameTask.WaitUntil(() => ++counter >= 5).ContinueWith(_ => until = true, TaskContinuationOptions.ExecuteSynchronously);
        Time.TimeScale = 0f;
        Host.Step(20);
        Assert.True(unscaled);
        Assert.False(scaled);
        Assert.True(until);
        // The condition turns true on its fifth call; a higher count would mean it was still
        // polled after the wait had ended.
        Assert.Equal(5, counter);
    }

    [Fact]
    public void A_wait_tied_to_a_destroyed_object_is_cancelled()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var task = FrameTask.Delay(10f, token: owner.DestroyCancellationToken);
        EngineObject.Destroy(owner.SceneObject);
        Host.Step(2);
        Assert.True(task.IsCanceled);
        // The cancelled wait must also leave the pending list, not linger there for its 10
        // seconds.
        Assert.Equal(0, Host.World.PendingTaskCount);
    }

    [Fact]
    public void Continuations_of_thread_pool_work_come_back_to_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int resumedOn = -1;
        async Task Flow()
        {
            await FrameTask.NextFrame();
            await Task.Run(() => Thread.Sleep(5));
            resumedOn = Environment.CurrentManagedThreadId;
        }

        Host.Step();
        Host.World.Frame(0.016f); // the flow starts inside a frame, as game code does
        Flow().Forget();
        // Give the worker real time: the manual clock makes frames far quicker than the sleep.
        Assert.True(Host.RunUntil(() => resumedOn != -1 || !SleepAndFalse(), 5000));
        Assert.Equal(mainThread, resumedOn);
    }

    /// <summary>
    /// Returns true despite its name, and the caller negates it. The loop condition therefore holds
    /// only once resumedOn is set, and each unsuccessful check costs a millisecond of real time.
    /// </summary>
    private static bool SleepAndFalse()
    {
        Thread.Sleep(1);
        return true;
    }

    [Fact]
    public void A_fire_and_forget_failure_is_logged()
    {
        async Task Fails()
        {
            await FrameTask.NextFrame();
            throw new InvalidOperationException("lost?");
        }

        Fails().Forget("flow");
        Host.Step(2);
        Assert.Contains(Logs.Errors, e => e.Contains("flow") && e.Contains("lost?"));
    }
}
