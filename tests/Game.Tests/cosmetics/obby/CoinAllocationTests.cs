/*
 * Walks the player along a line of coins and measures the bytes that coins and their collector
 * allocate on each frame. AllocationProbe reports allocations to Count, which sums those made by
 * the two types under test; the loop resets the sum before each step and judges it only on frames
 * where a coin is in flight and no gems are paid.
 */
using Engine;
using Engine.Diagnostics;
using Game.Cosmetics.Obby;

namespace Game.Tests.Cosmetics.Obby;

/// <summary>Flying coins and the collector allocate nothing on a frame that collects nothing.</summary>
public sealed class CoinAllocationTests : IDisposable
{
    private readonly ObbyHelpersGame game = new();
    private long frameBytes;

    public void Dispose()
    {
        // Sink is static, so it must also be detached when an assertion ends the test early;
        // otherwise later tests would keep reporting here.
        AllocationProbe.Sink = null;
        game.Dispose();
    }

    private void Count(string what, object who, long bytes)
    {
        if (who is Coin || who is PlayerCoinCollector)
            frameBytes += bytes;
    }

    [Fact]
    public void Coins_in_flight_and_the_collector_add_no_bytes_per_steady_frame()
    {
        // The first coin warms the paths up.
        var first = game.Coin(0);
        game.Host.Input.Hold(KeyCode.W);
        Assert.True(game.Host.RunUntil(() => first.Collected, 300), "the first coin was never collected");

        AllocationProbe.Sink = Count;
        int steadyFrames = 0;
        var allocating = new List<string>();
        var last = game.Coin(3);
        for (int frame = 0; frame < 400 && !last.Collected; frame++)
        {
            int gems = game.Gems.Value;
            frameBytes = 0;
            game.Host.Step();
            bool flying = game.Collector.HookedCount > 0;
            // A changed balance marks a collecting frame, which may allocate, and a frame without
            // hooked coins proves nothing about flight.
            if (game.Gems.Value != gems || !flying)
                continue;
            steadyFrames++;
            if (frameBytes > 0)
                allocating.Add($"frame {frame}: {frameBytes} B");
        }
        AllocationProbe.Sink = null;
        game.Host.Input.Release(KeyCode.W);

        Assert.True(last.Collected, "the walk never reached the last coin of the line");
        // Without a single measured frame, the empty list below would pass without having tested
        // anything.
        Assert.True(steadyFrames > 0, "no frame had a coin in flight");
        Assert.Empty(allocating);
    }
}
