using Engine.Storage;

namespace BrantelFramework;

/// <summary>Whole-text reads and writes of the framework's files; every write replaces the file atomically.</summary>
public class SaveManager
{
    /// <summary>True with the file's whole text when a file exists at <paramref name="path"/>.</summary>
    public static bool TryLoadJson(string path, out string json)
    {
        json = AtomicFile.ReadAllTextOrNull(path);
        return json != null;
    }

    public static void SaveJson(string path, string json) => AtomicFile.WriteAllText(path, json ?? string.Empty);
}
