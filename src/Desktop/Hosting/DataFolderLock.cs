using Engine.Storage;

namespace Desktop.Hosting;

/// <summary>
/// Holds "game.lock" in the data folder for the whole run, so that a second run on the same folder stops
/// instead of saving over the first one's files. The operating system drops the lock when the process
/// ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>The lock, or null when another run holds it. A folder that cannot be written throws <see cref="DataFolderException"/>.</summary>
    public static DataFolderLock TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(pid, 0, pid.Length);
            stream.Flush();
            RemoveStaleTemporaryFiles(folder);
            return new DataFolderLock(stream);
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written: {ex.Message}", ex);
        }
        catch (IOException) when (File.Exists(path) && !IsReadOnly(folder))
        {
            // The lock file exists and the folder is writable: another run holds it.
            return null;
        }
        catch (IOException ex)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written: {ex.Message}", ex);
        }
    }

    // With the lock held no other run is writing here, so a temporary file is what a killed run left behind.
    private static void RemoveStaleTemporaryFiles(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*.tmp"))
        {
            if (!StaleTemporaryName.IsMatch(Path.GetFileName(path))) continue;
            try { File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private static readonly System.Text.RegularExpressions.Regex StaleTemporaryName = new(@"\.\d+-[0-9a-f]{32}\.tmp$");

    private static bool IsReadOnly(string folder)
    {
        var probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
        try
        {
            using (File.Create(probe)) { }
            File.Delete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose() => _stream.Dispose();
}
