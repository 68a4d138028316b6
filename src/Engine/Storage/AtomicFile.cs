using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file: the text goes to a temporary file of its own
/// beside the target, is flushed to disk, and is renamed over the target; the folder is flushed after the
/// rename so the new name survives a power cut. Reads take only regular files of a bounded size and refuse
/// text that is not valid UTF-8, so damage is reported instead of read around.
/// </summary>
public static class AtomicFile
{
    /// <summary>The largest file any store reads; the game's files are far smaller.</summary>
    public const long MaxReadBytes = 8 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Test hook: runs after the temporary file is flushed and before the rename.</summary>
    internal static Action<string> BeforeRename;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes, bytes.Length);

    /// <summary>Writes the first <paramref name="count"/> bytes of <paramref name="bytes"/>: a writer can keep one buffer for every write.</summary>
    public static void WriteAllBytes(string path, byte[] bytes, int count)
    {
        // A write queued earlier must not land over this one.
        BackgroundFileWriter.WaitFor(path);
        WriteNow(path, bytes, count);
    }

    internal static void WriteNow(string path, byte[] bytes, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, bytes.Length);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Two writers of one file (two runs, or a save and a retry) must never rename each other's half-written file.
        var temp = $"{full}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            // Written in one call, so the stream needs no buffer of its own.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes, 0, count);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(full);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(dir);
    }

    /// <summary>Reads the file, or returns null when it does not exist. Anything that is not a readable file throws <see cref="InvalidDataException"/>.</summary>
    public static string ReadAllTextOrNull(string path)
    {
        var file = Read(path);
        return file.State switch
        {
            StoredFileState.Missing => null,
            StoredFileState.Read => file.Text,
            _ => throw new InvalidDataException($"{path}: {file.Problem}"),
        };
    }

    /// <summary>
    /// Reads a stored file whole. Empty files, files over <paramref name="maxBytes"/>, text that is not
    /// UTF-8 and anything that is not a regular file (a pipe, a device, a link to one) come back damaged,
    /// without being opened when their kind already tells: opening a pipe would wait for a writer for ever.
    /// </summary>
    public static StoredFile Read(string path, long maxBytes = MaxReadBytes)
    {
        BackgroundFileWriter.WaitFor(path);
        if (Directory.Exists(path)) return new StoredFile(StoredFileState.Folder, null, "a folder stands where the file belongs");
        var info = new FileInfo(path);
        if (!info.Exists)
            return info.LinkTarget != null ? StoredFile.Damaged("a link to nothing") : StoredFile.Missing;
        long length;
        try { length = info.Length; }
        catch (IOException) { return StoredFile.Damaged("a link to nothing"); }
        // Pipes, devices and sockets report no length; an empty regular file is no save either.
        if (length == 0) return StoredFile.Damaged("empty, or not a regular file");
        if (length > maxBytes) return StoredFile.Damaged($"{length} bytes, more than the {maxBytes} a stored file may hold");
        byte[] bytes;
        try { bytes = ReadAtMost(path, maxBytes); }
        catch (FileNotFoundException) { return StoredFile.Missing; }
        if (bytes.Length > maxBytes) return StoredFile.Damaged($"more than the {maxBytes} bytes a stored file may hold");
        if (bytes.Length == 0) return StoredFile.Damaged("empty");
        string text;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { return StoredFile.Damaged("not valid UTF-8 text"); }
        if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);
        return new StoredFile(StoredFileState.Read, text, null);
    }

    /// <summary>Copies a file that read cleanly to <paramref name="copyPath"/>, atomically; a failure only logs.</summary>
    public static void KeepCopy(string text, string copyPath)
    {
        try { WriteAllText(copyPath, text); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a copy at {copyPath}: {ex.Message}");
        }
    }

    /// <summary>Moves an unreadable file aside (never overwriting an earlier one) and returns its new path.</summary>
    public static string Quarantine(string path)
    {
        BackgroundFileWriter.WaitFor(path);
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null) return null;
        var target = AsidePath(path);
        File.Move(path, target);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path)));
        return target;
    }

    /// <summary>
    /// Keeps a refused text that lived inside another store (an entry of the preferences) as a file of its
    /// own named after <paramref name="path"/>, the way <see cref="Quarantine"/> names a refused file, and
    /// returns where it went. Throws when it cannot be written.
    /// </summary>
    public static string KeepAside(string path, string text)
    {
        var target = AsidePath(path);
        WriteAllText(target, text);
        return target;
    }

    /// <summary>
    /// What stands at <paramref name="path"/> when something does: null for a regular file (or a link to
    /// one), else what it is instead. Told from the file's kind where the system reports it, so an empty
    /// regular file passes while a pipe or a device, which would block or never end, does not.
    /// </summary>
    public static string NotARegularFile(string path)
    {
        if (Directory.Exists(path)) return "a folder stands where the file belongs";
        var info = new FileInfo(path);
        if (!info.Exists) return info.LinkTarget != null ? "a link to nothing" : null;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var buffer = new byte[256];
                if (Native.statx(AtCurrentFolder, path, 0, StatxType, buffer) == 0)
                    return (BitConverter.ToUInt16(buffer, StatxModeOffset) & FileTypeMask) == RegularFileType ? null : "not a regular file (a pipe, a device or a link to one)";
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
        }
        // Without the file's kind, its length tells: pipes and devices report none.
        try { return info.Length > 0 ? null : "empty, or not a regular file"; }
        catch (IOException) { return "a link to nothing"; }
    }

    private static string AsidePath(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = $"{path}.corrupt-{stamp}";
        for (int i = 1; File.Exists(target) || Directory.Exists(target); i++) target = $"{path}.corrupt-{stamp}-{i}";
        return target;
    }

    private static byte[] ReadAtMost(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > maxBytes) break;
        }
        return buffer.ToArray();
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    private static void FlushFolder(string dir)
    {
        if (string.IsNullOrEmpty(dir) || OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Native.open(dir, 0);
            if (fd < 0) return;
            Native.fsync(fd);
            Native.close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
