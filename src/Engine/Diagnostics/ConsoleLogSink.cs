/*
 * Prints log lines to standard output, errors included.
 */
namespace Engine;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        // Any other level goes out unmarked.
        var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        Console.Out.WriteLine(prefix + message);
    }
}
