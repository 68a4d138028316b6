namespace Engine.Storage;

/// <summary>Where the game keeps its files: persistent data, and a temporary cache inside it.</summary>
public static class DataPaths
{
    public const string GameFolderName = "kindred-parts";
    private static string _persistent;

    /// <summary>Chooses the data folder; null picks $XDG_DATA_HOME/kindred-parts (or ~/.local/share/kindred-parts).</summary>
    public static void Configure(string dataDir)
    {
        _persistent = string.IsNullOrEmpty(dataDir) ? DefaultFolder() : Path.GetFullPath(dataDir);
        Directory.CreateDirectory(_persistent);
    }

    public static string PersistentDataPath
    {
        get
        {
            if (_persistent == null) Configure(null);
            return _persistent;
        }
    }

    public static string TemporaryCachePath
    {
        get
        {
            var path = Path.Combine(PersistentDataPath, "cache");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    private static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, GameFolderName);
    }
}
