/*
 * Counts real seconds from the moment the clock is constructed.
 */
using System.Diagnostics;

namespace Engine;

public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;
}
