namespace Engine;

/// <summary>Receives every logged line; sinks are called under the log's lock, so keep them quick.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
