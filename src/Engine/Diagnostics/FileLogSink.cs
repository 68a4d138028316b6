using System.Text;

namespace Engine;

/// <summary>
/// Appends log lines to a file (the game's "game.log"), flushing each line so a crash keeps them. A file
/// that can no longer be written (a full disk) is given up quietly: logging never ends the run. The
/// rich-text tags that colour a line in the game's own views (&lt;b&gt;, &lt;i&gt;, &lt;color=…&gt;,
/// &lt;size=…&gt; and their closings) are left out of the file, where they would only be noise.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string PreviousSuffix = ".prev";
    private static readonly string[] TagNames = { "b", "i", "color", "size" };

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
        try { _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{StripTags(message)}"); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { _broken = true; }
    }

    public void Dispose()
    {
        try { _writer.Dispose(); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
    }

    /// <summary>The message without its rich-text tags; any other '&lt;' (a comparison, a generic type) stays.</summary>
    public static string StripTags(string message)
    {
        if (string.IsNullOrEmpty(message) || message.IndexOf('<') < 0)
            return message;
        var sb = new StringBuilder(message.Length);
        int i = 0;
        while (i < message.Length)
        {
            int end = message[i] == '<' ? TagEnd(message, i) : -1;
            if (end < 0)
            {
                sb.Append(message[i]);
                i++;
            }
            else
            {
                i = end + 1;
            }
        }
        return sb.ToString();
    }

    // The index of the '>' closing a rich-text tag that starts at 'start', or -1 when none starts there.
    private static int TagEnd(string s, int start)
    {
        int nameStart = start + 1;
        if (nameStart < s.Length && s[nameStart] == '/')
            nameStart++;
        foreach (var name in TagNames)
        {
            int after = nameStart + name.Length;
            if (after >= s.Length || string.CompareOrdinal(s, nameStart, name, 0, name.Length) != 0)
                continue;
            if (s[after] == '>')
                return after;
            // Only an opening tag carries a value: <color=#CC37DF>, <size=20>.
            if (s[after] == '=' && s[nameStart - 1] != '/')
            {
                int close = s.IndexOf('>', after);
                if (close > after + 1 && s.IndexOf('<', after, close - after) < 0)
                    return close;
            }
        }
        return -1;
    }
}
