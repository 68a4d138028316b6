using Engine;
using Engine.Hosting;
using Game.Content;

namespace Game.Tests.Framework;

/// <summary>
/// One run of the game on a data folder: a headless host with the game's content, booted into "InitScene"
/// when asked. Disposing it ends the run; the folder stays for the next run.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public GameSession(DataFolder folder, bool boot = false)
    {
        Game.Core.CoreStatics.Reset();
        Host = new HeadlessHost(folder.Path, seed: 1);
        Log = new LogCapture();
        GameContent.RegisterAll();
        if (boot)
        {
            Host.Boot(InitScene.Name);
            // The tests build the services they exercise themselves.
            Game.Tests.Core.States.IdleStartUp.Install();
            Host.Step();
        }
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Game.Core.CoreStatics.Reset();
    }
}
