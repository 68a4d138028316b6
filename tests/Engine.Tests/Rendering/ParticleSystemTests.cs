/*
 * Tests a particle system's emission, ageing and stopping by stepping the host's clock. Most tests
 * take a one-shot system from Burst, adjust it, call Play themselves and check counts after chosen
 * times. Times are picked a little beyond a lifetime, so that the result does not hang on the
 * exact frame in which a particle dies.
 */
namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// With the rate at zero, the burst at time 0 is the only source of particles, so counts are
    /// exact. PlayOnAwake is off so that the test decides when emission starts.
    /// </summary>
    private static ParticleSystem Burst(int count, float lifetime, ParticleSystemStopAction action = ParticleSystemStopAction.None)
    {
        var obj = new SceneObject("Puff");
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.1f;
        p.RateOverTime = 0f;
        p.StartLifetime = lifetime;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.StopAction = action;
        return p;
    }

    private sealed class StopListener : SceneComponent, IParticleSystemStoppedHandler
    {
        public int Calls;
        public void OnParticleSystemStopped() => Calls++;
    }

    [Fact]
    public void Burst_particles_live_their_lifetime_then_the_system_stops_once()
    {
        var p = Burst(12, 1f, ParticleSystemStopAction.Callback);
        var listener = p.SceneObject.AddComponent<StopListener>();
        int stopped = 0;
        p.Stopped += _ => stopped++;
        p.Play();
        Host.Step();
        Assert.Equal(12, p.ParticleCount);
        // Well past the 0.1 s duration but within the 1 s lifetime: the system still counts as
        // playing while its particles live.
        Host.StepSeconds(0.5f);
        Assert.Equal(12, p.ParticleCount);
        Assert.True(p.IsPlaying);
        Host.StepSeconds(0.6f);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsPlaying);
        // An extra second in which a repeated stop would push either count above one.
        Host.StepSeconds(1f);
        Assert.Equal(1, stopped);
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void A_system_made_ready_before_its_first_puff_plays_it_without_allocating()
    {
        var p = Burst(12, 1f);
        // Lets the system get ready before measuring, so its setup cost is not charged to Play.
        Host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        p.Play();
        // Read before the next step, so only what Play allocates on this thread is counted.
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Host.Step();
        Assert.Equal(0, spent);
        Assert.Equal(12, p.ParticleCount);
    }

    [Fact]
    public void Rate_over_time_emits_in_proportion_and_never_exceeds_max_particles()
    {
        var obj = new SceneObject("Smoke");
        var p = obj.AddComponent<ParticleSystem>();
        p.RateOverTime = 20f;
        p.StartLifetime = 10f;
        p.MaxParticles = 30;
        Host.StepSeconds(1f);
        // 20 per second for one second gives about 20; the margin of two covers frame rounding.
        Assert.InRange(p.ParticleCount, 18, 22);
        Host.StepSeconds(2f);
        // Three seconds would emit 60, and none has reached its 10 s lifetime, so only the limit
        // can hold the count at 30.
        Assert.Equal(30, p.ParticleCount);
    }

    [Fact]
    public void Stop_lets_particles_finish_and_the_disable_action_deactivates_the_object()
    {
        var p = Burst(5, 0.5f, ParticleSystemStopAction.Disable);
        // A looping system would not end by itself, so the later shutdown must come from Stop.
        p.Looping = true;
        p.Play();
        Host.Step();
        p.Stop();
        Assert.Equal(5, p.ParticleCount);
        Assert.True(p.SceneObject.ActiveSelf);
        // Outlasts the 0.5 s lifetime; the stop action waits for the last particle to go, not for
        // the call to Stop.
        Host.StepSeconds(0.6f);
        Assert.False(p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Colour_and_size_follow_each_particles_age()
    {
        var p = Burst(1, 1f);
        p.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0f));
        p.SizeOverLifetimeEnd = 0f;
        p.Play();
        Host.StepSeconds(0.5f);
        var particle = p.Particles[0];
        // Halfway through a one-second life, alpha has fallen from 1 to 0.5 and the size, heading
        // for 0, is also at 0.5.
        Assert.Equal(0.5f, particle.Color.A, 1);
        Assert.Equal(0.5f, particle.Size, 1);
    }
}
