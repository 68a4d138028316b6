namespace Engine.Tests.Loop;

public sealed class FixedStepTests : EngineTest
{
    private sealed class Counter : SceneComponent
    {
        public int Steps;
        public float SeenDelta;

        protected override void FixedUpdate()
        {
            Steps++;
            SeenDelta = Time.DeltaTime;
        }
    }

    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]      // 1 s of frames at 60 fps: 50 steps of 0.02 s
    [InlineData(0.02f, 10, 1f, 10)]         // one step per frame
    [InlineData(1f / 60f, 60, 2f, 100)]     // time scale 2 doubles the steps
    [InlineData(1f / 60f, 60, 0.5f, 25)]
    [InlineData(1f / 60f, 60, 0f, 0)]       // paused: no steps at all
    [InlineData(2f, 1, 1f, 16)]             // a 2 s hitch catches up only 0.333 s
    public void Fixed_steps_follow_scaled_time_with_capped_catch_up(float frameSeconds, int frames, float timeScale, int expected)
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        Time.TimeScale = timeScale;
        Host.FrameSeconds = frameSeconds;
        Host.Step(frames);
        Assert.Equal(expected, counter.Steps);
        if (expected > 0) Assert.Equal(0.02f, counter.SeenDelta);
    }

    [Fact]
    public void Delta_time_is_scaled_and_capped_while_unscaled_is_real()
    {
        Time.TimeScale = 0.5f;
        Host.FrameSeconds = 1f;
        Host.Step();
        Assert.Equal(1f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.3333333f * 0.5f, Time.DeltaTime, 5);
        Assert.Equal(1f, Time.RealtimeSinceStartup, 5);
    }
}
