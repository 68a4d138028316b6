using Engine;
using Engine.Hosting;
using Game.Tests.Core.States;

namespace Game.Tests.Core;

/// <summary>
/// The game's content in the shared rig without its start-up hooks: a scene (the first, or a test level)
/// built as the content authors it, logging from before it loads.
/// </summary>
internal sealed class GameBoot : IDisposable
{
    private readonly MenuBoot boot;

    /// <param name="beforeBoot">Runs in the new engine world before the first scene loads.</param>
    public GameBoot(string firstScene = GameBootstrap.FirstScene, Action beforeBoot = null)
        => boot = new MenuBoot(new BootOptions { FirstScene = firstScene, BeforeBoot = beforeBoot, StartupHooks = false });

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

    public void Dispose() => boot.Dispose();
}
