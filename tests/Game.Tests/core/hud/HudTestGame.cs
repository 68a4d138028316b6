using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Tests.Core.States;

namespace Game.Tests.Core.Hud;

/// <summary>The shared rig in an empty scene with the game's content (no start-up), for components placed by hand.</summary>
internal sealed class HudTestGame : IDisposable
{
    public const string SceneName = "HudTest";

    private readonly MenuBoot boot;

    public HudTestGame(float frameSeconds = 0.02f)
        => boot = new MenuBoot(new BootOptions
        {
            FrameSeconds = frameSeconds,
            FirstScene = SceneName,
            StartupHooks = false,
            BeforeBoot = () => SceneManager.Register(SceneName, _ => { }),
        });

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

    /// <summary>Builds one object through a template, so that its fields are set before its components wake.</summary>
    public static SceneObject Build(string name, Action<SceneObject> fill)
        => EngineObject.Instantiate(new Template(name, () =>
        {
            var root = new SceneObject(name);
            fill(root);
            return root;
        }), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null);

    public void Dispose() => boot.Dispose();
}
