namespace Game.Core;

/// <summary>
/// Marks a named profiling section with <c>using</c>. It records nothing yet; being a value with empty
/// members it costs nothing, so sections can stay in hot paths.
/// </summary>
public readonly struct ProfilerSample : IDisposable
{
    public static ProfilerSample Start(string name) => default;

    public void Dispose()
    {
    }
}
