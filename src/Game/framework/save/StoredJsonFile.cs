using Engine;
using Engine.Storage;

namespace BrantelFramework;

/// <summary>
/// Reads the save and timer files. A file that reads cleanly is also copied to "NAME.bak", the last good
/// generation; a damaged one (see <see cref="AtomicFile.Read"/> and <see cref="SaveJson.ReadStored{T}"/>)
/// is moved aside untouched with one line naming where it went, and the run starts from that copy, or from
/// fresh data when there is none. The damaged file is never saved over.
/// </summary>
internal static class StoredJsonFile
{
    public const string BackupSuffix = ".bak";

    /// <param name="what">How the log names the file ("save file", "timer file").</param>
    /// <param name="onDamage">Logs the store's own line for a file it cannot use, before the line naming the kept file.</param>
    public static T Read<T>(string path, string what, Action onDamage) where T : class, new()
    {
        var file = AtomicFile.Read(path);
        string problem;
        switch (file.State)
        {
            case StoredFileState.Missing:
                return new T();
            case StoredFileState.Folder:
                onDamage();
                var data = FromBackup<T>(path, out var source);
                Log.Error($"A folder stands where the {what} {path} belongs; it is left in place, saves cannot succeed until it goes, and the run starts from {source}");
                return data;
            case StoredFileState.Read:
                try
                {
                    var read = SaveJson.ReadStored<T>(file.Text);
                    AtomicFile.KeepCopy(file.Text, path + BackupSuffix);
                    return read;
                }
                catch (Exception e)
                {
                    problem = $"{e.GetType().Name}: {e.Message}";
                }
                break;
            default:
                problem = file.Problem;
                break;
        }
        onDamage();
        string kept;
        try
        {
            kept = AtomicFile.Quarantine(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = $"nowhere ({e.Message}): it stays at {path}";
        }
        var fallback = FromBackup<T>(path, out var from);
        Log.Error($"Unreadable {what} ({problem}) kept as {kept}; starting from {from}");
        return fallback;
    }

    /// <summary>Forgets the last good generation, so that a deliberate reset is not undone at the next start.</summary>
    public static void DropBackup(string path)
    {
        try { File.Delete(path + BackupSuffix); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {path + BackupSuffix}: {e.Message}");
        }
    }

    private static T FromBackup<T>(string path, out string source) where T : class, new()
    {
        var backup = path + BackupSuffix;
        var file = AtomicFile.Read(backup);
        if (file.State == StoredFileState.Read)
        {
            try
            {
                var data = SaveJson.ReadStored<T>(file.Text);
                source = "the last good copy " + backup;
                return data;
            }
            catch (Exception e)
            {
                source = $"fresh data (the last good copy is unreadable too: {e.Message})";
                return new T();
            }
        }
        source = file.State == StoredFileState.Missing ? "fresh data" : $"fresh data (the last good copy is unreadable too: {file.Problem})";
        return new T();
    }
}
