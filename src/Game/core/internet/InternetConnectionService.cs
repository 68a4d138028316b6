using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>
/// Checks the internet connection at an interval of scaled time and, when it is gone, raises the
/// "No internet connection" pop-up; checks pause until the player confirms it. Ticked by the update
/// service; probes once at construction.
/// </summary>
public class InternetConnectionService : IUpdatable
{
    private readonly InternetConnectionCheck check;

    public InternetConnectionService(ShowInfoPopupEventChannel infoPopupEventChannel, float checkInterval)
    {
        check = new InternetConnectionCheck(infoPopupEventChannel, checkInterval);
        IsAlive = true;
        CheckInternetConnection();
    }

    public bool IsAlive { get; }

    public bool IsChecking => check.IsChecking;

    public void UpdateLocal() => check.Tick(Time.DeltaTime);

    public void CheckInternetConnection() => check.CheckInternetConnection();
}
