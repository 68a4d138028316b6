using Engine;
using Engine.Hosting;
using Game.Content;

namespace Game.Tests.Core;

/// <summary>The real game in a headless host with its own data folder, logging from before the first scene.</summary>
internal sealed class GameBoot : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));

    /// <param name="beforeBoot">Runs in the new engine world before the first scene loads.</param>
    public GameBoot(string firstScene = "InitScene", Action beforeBoot = null)
    {
        Host = new HeadlessHost(dataDir, seed: 1);
        Log = new LogCapture();
        GameContent.RegisterAll();
        beforeBoot?.Invoke();
        Host.Boot(firstScene);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }
}
