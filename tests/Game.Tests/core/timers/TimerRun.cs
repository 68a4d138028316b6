using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Tests.Framework;
using Timer = BrantelFramework.Timer;

namespace Game.Tests.Core.Timers;

/// <summary>
/// One run of the booted game on a data folder, with a wall clock that starts at a chosen moment and then
/// moves with the host's frames. The timer service is built as its description builds it and registered as
/// the start-up state registers it.
/// </summary>
internal sealed class TimerRun : IDisposable
{
    private readonly GameSession session;

    public TimerRun(DataFolder folder, DateTime wallClockAtStart)
    {
        session = new GameSession(folder, boot: true);
        double hostStart = Host.Clock.Now;
        TimerClock.Current.Source = () => wallClockAtStart + TimeSpan.FromSeconds(Host.Clock.Now - hostStart);
        GlobalData.Instance.TimerSaver.Load();
    }

    public Engine.Hosting.HeadlessHost Host => session.Host;

    public LogCapture Log => session.Log;

    public TimerService Service { get; private set; }

    public static Timer NewTimer(string name, TimerMode mode, float cooldown, bool saving = true, bool startOnAwake = false)
    {
        var timer = ConfigAsset.Create<Timer>(name);
        timer.mode = mode;
        timer.defaultCooldown = cooldown;
        timer.saving = saving;
        timer.StartOnAwake = startOnAwake;
        return timer;
    }

    public TimerService StartService(params Timer[] timers)
    {
        var library = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
        var description = (TimerServiceDescription)library.GetTimerServiceDescription(ServiceIdentifierMap.TimerService);
        description.timers = timers;
        Service = description.GetService;
        ServiceLocator.SetService<ITimerService>(Service);
        return Service;
    }

    /// <summary>Ends the run as the player closing the game does.</summary>
    public void Quit() => Host.Quit();

    public void Dispose() => session.Dispose();
}
