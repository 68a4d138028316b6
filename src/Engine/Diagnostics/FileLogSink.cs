namespace Engine;

/// <summary>Appends log lines to a file (the game's "game.log"), flushing each line so a crash keeps them.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{message}");
    }

    public void Dispose() => _writer.Dispose();
}
