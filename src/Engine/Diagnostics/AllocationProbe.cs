namespace Engine.Diagnostics;

/// <summary>
/// Tells which part of a frame allocated: while a sink is set, the loop measures the managed bytes each
/// component hook, loop stage and resumed routine allocates on the main thread and reports the ones that
/// allocated. Off (no sink) the loop pays one check per pass.
/// </summary>
public static class AllocationProbe
{
    /// <summary>Receives (what ran, the component or stage owner when there is one, bytes allocated).</summary>
    public static Action<string, object, long> Sink { get; set; }

    internal static bool On => Sink != null;

    /// <summary>Bytes allocated on this thread since <paramref name="before"/>.</summary>
    internal static long Since(long before) => GC.GetAllocatedBytesForCurrentThread() - before;

    internal static void Report(string what, object who, long bytes)
    {
        if (bytes > 0) Sink?.Invoke(what, who, bytes);
    }

    internal static long Now() => GC.GetAllocatedBytesForCurrentThread();
}
