using System.Text;

namespace Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file: the text goes to a temporary file beside the
/// target, is flushed to disk, and then renamed over the target.
/// </summary>
public static class AtomicFile
{
    /// <summary>Test hook: runs after the temporary file is flushed and before the rename.</summary>
    internal static Action<string> BeforeRename;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke(full);
        File.Move(temp, full, overwrite: true);
    }

    /// <summary>Reads the file, or returns null when it does not exist.</summary>
    public static string ReadAllTextOrNull(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;

    /// <summary>Moves an unreadable file aside (never overwriting an earlier one) and returns its new path.</summary>
    public static string Quarantine(string path)
    {
        if (!File.Exists(path)) return null;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = $"{path}.corrupt-{stamp}";
        for (int i = 1; File.Exists(target); i++) target = $"{path}.corrupt-{stamp}-{i}";
        File.Move(path, target);
        return target;
    }
}
