namespace Engine.Storage;

/// <summary>Where the game keeps its files: persistent data, and a temporary cache inside it.</summary>
public static class DataPaths
{
    public const string GameFolderName = "kindred-parts";
    private static string _persistent;

    /// <summary>
    /// Chooses the data folder and creates it; null picks <see cref="DefaultFolder"/>. A folder that cannot
    /// be created throws <see cref="DataFolderException"/> naming it.
    /// </summary>
    public static void Configure(string dataDir)
    {
        var folder = string.IsNullOrEmpty(dataDir) ? DefaultFolder() : Path.GetFullPath(dataDir);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException($"The data folder {folder} cannot be created: {ex.Message}", ex);
        }
        _persistent = folder;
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

    /// <summary>
    /// $XDG_DATA_HOME/kindred-parts, or ~/.local/share/kindred-parts. A relative XDG_DATA_HOME is ignored, as
    /// the XDG rules say; without an absolute home folder there is no default and the caller must name one.
    /// </summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, GameFolderName);
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
            throw new DataFolderException("There is no home folder to keep the game's data in; give one with --data-dir DIR");
        return Path.Combine(home, ".local", "share", GameFolderName);
    }
}
