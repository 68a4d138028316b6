using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Tests.Core.States;

namespace Game.Tests.Framework;

/// <summary>
/// One run of the game on a data folder, in the shared rig without the start-up hooks: the game's content,
/// booted into "InitScene" when asked (with an idle start-up, as the tests build the services they exercise).
/// Disposing it ends the run as a kill would; the folder stays for the next run.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly MenuBoot boot;

    public GameSession(DataFolder folder, bool boot = false)
    {
        this.boot = new MenuBoot(new BootOptions
        {
            DataDir = folder.Path,
            StartupHooks = false,
            Boot = boot,
            FirstScene = InitScene.Name,
            AfterBoot = IdleStartUp.Install,
        });
        if (boot)
            Host.Step();
    }

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

    public void Dispose() => boot.Dispose();
}
