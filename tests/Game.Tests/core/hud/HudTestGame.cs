using Engine;
using Engine.Hosting;
using Game.Content;

namespace Game.Tests.Core.Hud;

/// <summary>A headless world with the game's content and an empty scene, for components placed by hand.</summary>
internal sealed class HudTestGame : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "hud-tests-" + Guid.NewGuid().ToString("N"));

    public HudTestGame(float frameSeconds = 0.02f)
    {
        Game.Core.CoreStatics.Reset();
        Host = new HeadlessHost(dataDir, seed: 1, frameSeconds: frameSeconds);
        Log = new LogCapture();
        GameContent.RegisterAll();
        SceneManager.Register("HudTest", _ => { });
        Host.Boot("HudTest");
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    /// <summary>Builds one object through a template, so that its fields are set before its components wake.</summary>
    public static SceneObject Build(string name, Action<SceneObject> fill)
        => EngineObject.Instantiate(new Template(name, () =>
        {
            var root = new SceneObject(name);
            fill(root);
            return root;
        }), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null);

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Game.Core.CoreStatics.Reset();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }
}
