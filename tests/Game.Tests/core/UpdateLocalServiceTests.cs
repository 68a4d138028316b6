/*
 * Checks the membership rules that the per-frame and the fixed-step service share. Each theory
 * runs once per service through ListServiceHarness, registers TickProbes, ticks by hand and reads
 * their counters.
 */
using Engine;

namespace Game.Tests.Core;

public sealed class UpdateLocalServiceTests : CoreTestBase
{
    [Theory]
    [MemberData(nameof(ListServiceHarness.Both), MemberType = typeof(ListServiceHarness))]
    public void Members_registered_during_a_tick_first_tick_on_the_next(ListServiceHarness service)
    {
        var late = new[] { new TickProbe(), new TickProbe() };
        var registrar = new TickProbe();
        registrar.OnTick = () =>
        {
            // The probe raises its counter before calling OnTick, so this is true during the first
            // tick only. Without it the late probes would be registered again on each tick.
            if (registrar.Ticks == 1)
                foreach (var probe in late)
                    service.Register(probe);
        };
        service.Register(registrar);

        service.Tick();
        Assert.All(late, p => Assert.Equal(0, p.Ticks));

        service.Tick();
        Assert.All(late, p => Assert.Equal(1, p.Ticks));
    }

    /// <summary>
    /// Two entries give 2 ticks in the first round. Removing one leaves the other, which brings the
    /// count to 3 and not 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(ListServiceHarness.Both), MemberType = typeof(ListServiceHarness))]
    public void Registering_twice_ticks_twice_and_one_unregister_removes_one_entry(ListServiceHarness service)
    {
        var probe = new TickProbe();
        service.Register(probe);
        service.Register(probe);
        service.Tick();
        Assert.Equal(2, probe.Ticks);

        service.Unregister(probe);
        service.Tick();
        Assert.Equal(3, probe.Ticks);
    }

    [Theory]
    [MemberData(nameof(ListServiceHarness.Both), MemberType = typeof(ListServiceHarness))]
    public void A_member_that_is_not_alive_is_skipped_but_kept(ListServiceHarness service)
    {
        var probe = new TickProbe { IsAlive = false };
        service.Register(probe);
        service.Tick();
        Assert.Equal(0, probe.Ticks);

        // Nothing is registered again, so the tick below proves that the entry was kept while the
        // probe was not alive.
        probe.IsAlive = true;
        service.Tick();
        Assert.Equal(1, probe.Ticks);
    }

    /// <summary>
    /// The second tick makes sure that the addition was dropped and not just delayed by one round.
    /// </summary>
    [Theory]
    [MemberData(nameof(ListServiceHarness.Both), MemberType = typeof(ListServiceHarness))]
    public void Added_and_removed_before_the_same_tick_ends_up_absent(ListServiceHarness service)
    {
        var probe = new TickProbe();
        service.Register(probe);
        service.Unregister(probe);
        service.Tick();
        service.Tick();
        Assert.Equal(0, probe.Ticks);
    }

    [Theory]
    [MemberData(nameof(ListServiceHarness.Both), MemberType = typeof(ListServiceHarness))]
    public void A_failing_member_is_logged_and_the_members_after_it_still_tick(ListServiceHarness service)
    {
        var failing = new TickProbe { OnTick = () => throw new InvalidOperationException("member broke") };
        var after = new TickProbe();
        // Registered first, so its exception is thrown before the other member's turn. The service
        // has to catch it for each member, not around the whole loop.
        service.Register(failing);
        service.Register(after);

        using var log = new LogCapture();
        service.Tick();

        Assert.Equal(1, after.Ticks);
        Assert.Contains(log.Lines, e => e.Message.Contains("member broke"));
    }
}
