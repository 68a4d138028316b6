namespace Engine;

/// <summary>
/// Appends log lines to a file (the game's "game.log"), flushing each line so a crash keeps them. A file
/// that can no longer be written (a full disk) is given up quietly: logging never ends the run.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string PreviousSuffix = ".prev";

    private readonly StreamWriter _writer;
    private bool _broken;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    /// <summary>
    /// Keeps the previous run's log as "NAME.prev.log" (the story of a crash survives the next start), then
    /// opens a fresh one. Returns null, after a line on the console, when the file cannot be opened.
    /// </summary>
    public static FileLogSink OpenRotating(string path)
    {
        try
        {
            var info = new FileInfo(path);
            // Only a regular file is kept; anything else at the path would make the open wait or fail.
            if (info.Exists && info.Length > 0)
            {
                var previous = Path.ChangeExtension(path, null) + PreviousSuffix + Path.GetExtension(path);
                File.Move(path, previous, overwrite: true);
            }
            else if (info.Exists || info.LinkTarget != null)
            {
                File.Delete(path);
            }
            return new FileLogSink(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {path} could not be opened ({ex.Message}); logging to the console only");
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (_broken) return;
        var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        try { _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{message}"); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { _broken = true; }
    }

    public void Dispose()
    {
        try { _writer.Dispose(); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
    }
}
