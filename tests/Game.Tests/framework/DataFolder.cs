namespace Game.Tests.Framework;

/// <summary>A fresh data folder that outlives the hosts booted on it and is deleted at the end of the test.</summary>
internal sealed class DataFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));

    public DataFolder() => Directory.CreateDirectory(Path);

    public string SaveFile => System.IO.Path.Combine(Path, "clzttp.json");

    /// <summary>Files beside the save file that an unreadable save was moved to.</summary>
    public string[] KeptAside => Directory.GetFiles(Path, "clzttp.json.corrupt-*");

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
